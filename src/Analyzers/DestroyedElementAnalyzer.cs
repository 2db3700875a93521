/*
 * Warns where C# code tests an engine element for null in a way that bypasses its own ==. When a
 * compilation starts, Initialize looks up the element type and, if the project qualifies,
 * registers a check for is patterns, one for ?. and one for both ?? forms. Each check picks out
 * the tested expression, asks IsElement whether it could be a destroyed element, and passes a hit
 * to Report with the wording to show. IsElement first excuses the sources that IsSafeSource
 * accepts, then goes by type. The methods share no changing state, which concurrent execution
 * requires.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Quorvel.Analyzers;

/// <summary>
/// A destroyed node or component equals <c>null</c> under <c>==</c> only. <c>is null</c>, <c>?.</c> and <c>??</c> test
/// the bare reference, and so take a destroyed element for a live one: on an element, use <c>== null</c> or
/// <c>OrNull()</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedElementAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "QV0001";

    private const string EngineName = "Quorvel.Engine";

    /// <summary>
    /// Must stay the type's full metadata name: if the lookup finds nothing, no check is registered
    /// and the rule falls silent.
    /// </summary>
    private const string ElementName = EngineName + ".Element";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A destroyed element is not null to this test",
        "'{0}' on the element '{1}' misses a destroyed one: use {2}",
        "Correctness",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "A destroyed node or component equals null under == only.");

    /// <summary>
    /// Roslyn refuses a diagnostic whose descriptor is not listed here, so a new rule must join
    /// this list too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        // Symbols belong to their compilation, so the element is looked up once for each and
        // captured by the checks below.
        context.RegisterCompilationStartAction(start =>
        {
            // The engine itself keeps the elements' lives, and works on the bare references where it means to.
            if (start.Compilation.GetTypeByMetadataName(ElementName) is not { } element
                || SymbolEqualityComparer.Default.Equals(element.ContainingAssembly, start.Compilation.Assembly))
            {
                return;
            }
            start.RegisterSyntaxNodeAction(
                node => CheckPattern(node, element), SyntaxKind.IsPatternExpression);
            start.RegisterSyntaxNodeAction(
                node => CheckAccess(node, element), SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(
                node => CheckCoalesce(node, element), SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
        });
    }

    private static void CheckPattern(SyntaxNodeAnalysisContext context, INamedTypeSymbol element)
    {
        var test = (IsPatternExpressionSyntax)context.Node;
        // The answer has three states, and { } stops only null. For "x is not null" the inner
        // pattern gives false, ! turns it to true, and the advice is "!= null"; for "x is Door" it
        // is null and nothing is reported.
        if (IsNullTest(test.Pattern) is { } negated && IsElement(context, test.Expression, element))
        {
            Report(context, test, negated ? "is not null" : "is null", test.Expression, negated ? "!= null" : "== null");
        }
    }

    private static void CheckAccess(SyntaxNodeAnalysisContext context, INamedTypeSymbol element)
    {
        var access = (ConditionalAccessExpressionSyntax)context.Node;
        // In "a?.b?.c" the second ?. is a conditional access nested in the first, so this runs
        // once for a and once for .b.
        if (IsElement(context, access.Expression, element))
        {
            Report(context, access.OperatorToken, "?.", access.Expression, "OrNull()?.");
        }
    }

    private static void CheckCoalesce(SyntaxNodeAnalysisContext context, INamedTypeSymbol element)
    {
        var (left, token, name) = context.Node switch
        {
            BinaryExpressionSyntax binary => (binary.Left, binary.OperatorToken, "??"),
            AssignmentExpressionSyntax assignment => (assignment.Left, assignment.OperatorToken, "??="),
            _ => default,
        };
        // The default arm above leaves left null, so an unexpected kind of node is passed over.
        if (left is not null && IsElement(context, left, element))
        {
            Report(context, token, name, left, $"OrNull() {name}");
        }
    }

    /// <summary>True for <c>is not null</c>, false for <c>is null</c>, nothing for any other pattern.</summary>
    private static bool? IsNullTest(PatternSyntax pattern) => pattern switch
    {
        ConstantPatternSyntax { Expression: var constant } when constant.IsKind(SyntaxKind.NullLiteralExpression) => false,
        UnaryPatternSyntax { Pattern: var inner } when pattern.IsKind(SyntaxKind.NotPattern) => !IsNullTest(inner),
        _ => null,
    };

    // OrNull() gives a true null for a destroyed element, and a search of the live tree finds only live ones.
    private static bool IsElement(SyntaxNodeAnalysisContext context, ExpressionSyntax expression, INamedTypeSymbol element)
    {
        // "a?.b.OrNull()" is judged by its last step, which is what it gives.
        while (expression is ParenthesizedExpressionSyntax or CastExpressionSyntax or ConditionalAccessExpressionSyntax)
        {
            // Peels one layer a turn: "(Door)(a?.b.OrNull())" loses the cast, the parentheses and
            // then "a?", leaving ".b.OrNull()" to be looked up.
            expression = expression switch
            {
                CastExpressionSyntax cast => cast.Expression,
                ConditionalAccessExpressionSyntax access => access.WhenNotNull,
                _ => ((ParenthesizedExpressionSyntax)expression).Expression,
            };
        }
        var model = context.SemanticModel;
        var source = model.GetSymbolInfo(expression, context.CancellationToken).Symbol;
        // A call written as "x.OrNull()" binds to a reduced form of the extension method;
        // ReducedFrom leads back to its declaration. For other symbols OriginalDefinition drops
        // type arguments, so generic members compare as declared.
        var declared = source is IMethodSymbol { ReducedFrom: { } extension } ? extension : source?.OriginalDefinition;
        if (declared is not null && IsSafeSource(declared, element))
        {
            return false;
        }
        // Climbs from the static type to its bases, so a class derived from the element counts at
        // any depth. An expression without a type ends the loop at once.
        for (var type = model.GetTypeInfo(expression, context.CancellationToken).Type; type is not null; type = type.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(type, element))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The first arm that fits decides: an OrNull from another namespace gives false without
    /// reaching GivesOrNull. Locals, parameters and fields end at the last arm and are judged by
    /// type alone, so a local filled from OrNull() is still reported.
    /// </summary>
    private static bool IsSafeSource(ISymbol source, INamedTypeSymbol element) => source switch
    {
        IMethodSymbol { Name: "OrNull" or "FindComponent" } method => method.ContainingNamespace.ToDisplayString() == EngineName,
        IMethodSymbol { Name: "Get" or "GetAbove" or "GetBelow" } method =>
            SymbolEqualityComparer.Default.Equals(method.ContainingType, element),
        IMethodSymbol or IPropertySymbol => GivesOrNull(source),
        _ => false,
    };

    // A getter written as "=> something.OrNull()", as the game's singletons are.
    private static bool GivesOrNull(ISymbol source)
    {
        // A symbol from a compiled reference has no syntax here, so the loop does not run and its
        // getter is not recognised.
        foreach (var reference in source.DeclaringSyntaxReferences)
        {
            var body = reference.GetSyntax() switch
            {
                MethodDeclarationSyntax method => method.ExpressionBody,
                PropertyDeclarationSyntax property => property.ExpressionBody ?? property.AccessorList?.Accessors
                    .FirstOrDefault(accessor => accessor.IsKind(SyntaxKind.GetAccessorDeclaration))?.ExpressionBody,
                _ => null,
            };
            // Only the outermost call counts, and by name alone: "=> found.OrNull()" fits, while a
            // getter with a block body has no expression to look at.
            if (body?.Expression is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax access }
                && access.Name.Identifier.Text == "OrNull")
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The last three arguments fill {0}, {1} and {2} of the rule's message in that order, as in
    /// "'?.' on the element 'door' misses a destroyed one: use OrNull()?.".
    /// </summary>
    private static void Report(
        SyntaxNodeAnalysisContext context, SyntaxNodeOrToken where, string form, ExpressionSyntax subject, string instead) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, where.GetLocation(), form, subject.ToString(), instead));
}
