using System.Runtime.CompilerServices;

namespace Quorvel.Desktop;

/// <summary>The graphics card's copies of engine objects, each freed once the game has let go of its original.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make, Func<TSource, bool>? isReleased = null)
    where TSource : class
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TSource, TCopy> copies = [];
    private readonly List<(WeakReference<TSource> Source, TCopy Copy)> all = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (!copies.TryGetValue(source, out var copy))
            {
                copies.Add(source, copy = make(source));
                all.Add((new(source), copy));
            }

            return copy;
        }
    }

    /// <summary>The copy made already, if any, without making one.</summary>
    public bool TryGet(TSource source, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TCopy copy) =>
        copies.TryGetValue(source, out copy);

    public void Sweep()
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Source.TryGetTarget(out var source))
            {
                if (isReleased?.Invoke(source) != true)
                {
                    continue;
                }

                copies.Remove(source);
            }

            all[i].Copy.Dispose();
            all.RemoveAt(i);
        }
    }
}
