/*
 * Names a file by its path relative to the folder, so the damage can be applied to any folder of
 * the same layout. Chance comes from the caller's generator.
 */
namespace Quorvel.Playtest;

/// <summary>One way of damaging one file of a data folder.</summary>
internal sealed record Spoiling(string File, Spoiling.Damage Kind)
{
    public enum Damage
    {
        Emptied,
        Truncated,
        Garbled,
    }

    /// <summary>Every way for every file that the game reads back, shuffled.</summary>
    public static Spoiling[] Draw(string folder, Random draw)
    {
        // GetFiles promises no order, so the paths are sorted before the shuffle to let a seed
        // repeat it.
        Spoiling[] all =
        [
            .. from path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
               where path.EndsWith("_data", StringComparison.Ordinal) || Path.GetExtension(path) is ".json" or ".db"
               from kind in Enum.GetValues<Damage>()
               select new Spoiling(Path.GetRelativePath(folder, path), kind),
        ];
        draw.Shuffle(all);
        return all;
    }

    public void Apply(string folder, Random draw)
    {
        var path = Path.Combine(folder, File);
        var bytes = System.IO.File.ReadAllBytes(path);
        var cut = draw.Next(bytes.Length);
        if (Kind == Damage.Garbled)
        {
            // Stays within the array: with 100 bytes and a cut of 99, it overwrites bytes 49 to
            // 98.
            draw.NextBytes(bytes.AsSpan(cut / 2, bytes.Length / 2));
        }
        System.IO.File.WriteAllBytes(path, Kind switch { Damage.Emptied => [], Damage.Truncated => bytes[..cut], _ => bytes });
    }
}
