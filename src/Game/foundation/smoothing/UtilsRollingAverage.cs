namespace Quorvel.Game;

/// <summary>Moving averages over a ring of samples, which can leave the newest few out.</summary>
public static class UtilsRollingAverage
{
    /// <summary>The moving average of a number.</summary>
    public class RAFloat(int numSamples, int ignoreLast)
    {
        private readonly float[] samples = new float[numSamples];
        private float total;
        private int index;

        public int Count => samples.Length;

        public float Average => total / (Count - ignoreLast);

        public void Start(float v)
        {
            Array.Fill(samples, v);
            total = Count * v;
        }

        public void Add(float v)
        {
            total -= samples[index];
            samples[index] = v;
            total += SampleBefore(ignoreLast);
            index = (index + 1) % Count;
        }

        /// <summary>The average, then the samples from the newest to the oldest.</summary>
        public override string ToString() => string.Join(", ", Enumerable.Range(1, Count).Select(SampleBefore).Prepend(Average));

        private float SampleBefore(int places) => samples[(index - places + Count) % Count];
    }

    /// <summary>The moving average of a vector.</summary>
    public class RAVector3(int numSamples, int ignoreLast)
    {
        private readonly RAFloat x = new(numSamples, ignoreLast);
        private readonly RAFloat y = new(numSamples, ignoreLast);
        private readonly RAFloat z = new(numSamples, ignoreLast);

        public Vector3 Average => new(x.Average, y.Average, z.Average);

        public void Start(Vector3 v)
        {
            x.Start(v.X);
            y.Start(v.Y);
            z.Start(v.Z);
        }

        public void Add(Vector3 v)
        {
            x.Add(v.X);
            y.Add(v.Y);
            z.Add(v.Z);
        }
    }
}
