namespace Quorvel.Playtest;

/// <summary>
/// The numbers of the last save that was finished and of the last that was begun. The disk must hold one of them.
/// </summary>
internal readonly record struct SaveCount(int Finished, int Begun)
{
    public static SaveCount Parse(string text) => text.Split("..") is [var finished, var begun]
        ? new(PlayOptions.Number(finished), PlayOptions.Number(begun))
        : throw new PlaytestFailure($"\"{text}\" is not a count of saves.");

    public static void AnnounceBegun(int number) => Console.WriteLine($"saving:{number}");

    public static void AnnounceFinished(int number) => Console.WriteLine($"after a save:{number}");

    /// <summary>The count once a life has announced a line.</summary>
    public SaveCount After(string line) => line.Split(':', StringSplitOptions.TrimEntries) switch
    {
        ["saving", var number] => this with { Begun = PlayOptions.Number(number) },
        ["after a save", var number] => new(PlayOptions.Number(number), PlayOptions.Number(number)),
        _ => this,
    };

    public override string ToString() => $"{Finished}..{Begun}";
}
