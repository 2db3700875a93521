/*
 * Takes exactly two folders, runs the build and returns 0 when done, 1 for faulty content or 2 for
 * wrong usage.
 */
namespace Quorvel.Content;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var art, var output])
        {
            Console.Error.WriteLine("usage: Quorvel.Content ART-FOLDER OUTPUT-FOLDER");
            return 2;
        }
        // Parallel work wraps failures in AggregateException, so the filter looks at the base
        // exception.
        try
        {
            new ContentBuild(art, output).Run();
            return 0;
        }
        catch (Exception exception) when (exception.GetBaseException() is InvalidDataException fault)
        {
            Console.Error.WriteLine($"error: {fault.Message}");
            return 1;
        }
    }
}
