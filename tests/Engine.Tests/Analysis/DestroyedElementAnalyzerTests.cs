/*
 * Compiles small C# samples in memory, runs DestroyedElementAnalyzer over them and compares the
 * operators that it reports with those expected. Flagged does the work for both tests: it builds
 * the compilation, insists that it has no errors, and pulls the quoted operator out of each
 * diagnostic's message.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Quorvel.Analyzers;

namespace Quorvel.Engine.Tests;

public class DestroyedElementAnalyzerTests
{
    /// <summary>
    /// The second value is what the analyzer should quote, and an empty one means no report.
    /// Reports are joined with spaces, so one too many fails a case as surely as one missing. The
    /// clean cases cover ==, OrNull(), direct results of Get and GetBelow, a property that returns
    /// OrNull(), plain strings and a property pattern.
    /// </summary>
    [Theory]
    [InlineData("if (node is null) { }", "is null")]
    [InlineData("if (label is not null) { }", "is not null")]
    [InlineData("label?.Remove();", "?.")]
    [InlineData("var found = label ?? other;", "??")]
    [InlineData("label ??= other;", "??=")]
    [InlineData("cached?.Remove();", "?.")]
    [InlineData("((Component?)label)?.Remove();", "?.")]
    [InlineData("if (node == null || label != null) { }", "")]
    [InlineData("label.OrNull()?.Remove(); var found = label.OrNull() ?? other;", "")]
    [InlineData("node.Get<Animator>()?.Play(\"Idle\"); node.GetBelow<Label>()?.Remove();", "")]
    [InlineData("Live?.Remove(); if (text is null && text?.Length > 0) { }", "")]
    [InlineData("if (label is { IsDestroyed: false }) { }", "")]
    public void Only_the_tests_that_take_a_destroyed_element_for_a_live_one_are_flagged(string statements, string flagged)
    {
        // Two dollar signs make {{statements}} the hole and leave single braces as ordinary C#.
        var source = $$"""
            using Quorvel.Engine;
            class Sample
            {
                Label? cached;
                static Label? live;
                static Label? Live => live.OrNull();
                void Run(Node? node, Label? label, Label other, string? text)
                {
                    {{statements}}
                }
            }
            """;
        Assert.Equal(flagged, string.Join(' ', Flagged(source)));
    }

    /// <summary>
    /// Here the sample declares Element itself, beside the code that tests it, and "is null" must
    /// pass although the theory above has it flagged.
    /// </summary>
    [Fact]
    public void The_engine_that_keeps_the_elements_lives_may_test_the_bare_references()
    {
        const string Source = """
            namespace Quorvel.Engine;
            public class Element { }
            class Keeper
            {
                bool Gone(Element? element) => element is null;
            }
            """;
        Assert.Empty(Flagged(Source, withEngine: false));
    }

    /// <summary>
    /// With withEngine false, the engine's assembly isn't added to the references, for a sample
    /// that declares its own Element.
    /// </summary>
    private static IEnumerable<string> Flagged(string source, bool withEngine = true)
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = (withEngine ? platform.Append(typeof(Element).Assembly.Location) : platform)
            .Select(file => MetadataReference.CreateFromFile(file));
        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        var compilation = CSharpCompilation.Create("Sample", [CSharpSyntaxTree.ParseText(source)], references, options);
        // A sample that doesn't compile could yield no reports and pass as clean, so errors fail
        // the test first.
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));
        var found = compilation.WithAnalyzers([new DestroyedElementAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
        return found.Where(diagnostic => diagnostic.Id == DestroyedElementAnalyzer.Id)
            .Select(diagnostic => diagnostic.GetMessage().Split('\'')[1]);
    }
}
