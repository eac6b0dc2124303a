using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lawnguard.DeadMembers;

/// <summary>
/// Every symbol some code reads, with whether the game's own code reads it or only tests and benches.
/// An assignment's target (a tuple's too), a counter stepped on its own (<c>x++;</c>, <c>x -= dt;</c>) and an
/// <c>out</c> argument are writes, not reads (but a setter with a body, or an event's subscription, is used by a write); a member using itself does not count.
/// </summary>
internal sealed class Reads
{
    private readonly Dictionary<ISymbol, (bool byGame, List<Site> sites)> read = new(SymbolEqualityComparer.Default);

    /// <summary>Every string literal and nameof of the game's code: operations, fields and types reached by name.</summary>
    public HashSet<string> Literals { get; } = new(StringComparer.Ordinal);

    /// <summary>The types handed to the JSON serializer: what a stored file holds.</summary>
    public HashSet<ITypeSymbol> Stored { get; } = new(SymbolEqualityComparer.Default);

    public static Reads Of(SourceSet set)
    {
        var reads = new Reads();
        foreach (var (compilation, game) in set.Compilations)
            foreach (var tree in compilation.SyntaxTrees)
                reads.Scan(compilation.GetSemanticModel(tree), tree.GetRoot(), game);
        return reads;
    }

    /// <summary>Whether the game reads it (0), only tests or benches do (1), or nothing outside itself (2).</summary>
    public int Use(ISymbol symbol)
    {
        if (!read.TryGetValue(symbol, out var use)) return 2;
        var own = symbol.DeclaringSyntaxReferences.Select(r => (r.SyntaxTree.FilePath, r.Span)).ToList();
        if (use.sites.All(site => own.Any(o => o.FilePath == site.file && o.Span.Contains(site.span)))) return 2;
        return use.byGame ? 0 : 1;
    }

    private void Scan(SemanticModel model, SyntaxNode root, bool game)
    {
        foreach (var node in root.DescendantNodes())
        {
            switch (node)
            {
                case LiteralExpressionSyntax { RawKind: (int)SyntaxKind.StringLiteralExpression } literal when game:
                    Literals.Add(literal.Token.ValueText);
                    break;
                case InterpolatedStringTextSyntax text when game:
                    Literals.Add(text.TextToken.ValueText);
                    break;
                case InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "nameof" } } nameOf when game:
                    Literals.Add(nameOf.ArgumentList.Arguments[0].Expression.ToString().Split('.')[^1]);
                    break;
                case SimpleNameSyntax name:
                    var info = model.GetSymbolInfo(name);
                    if (!IsWrite(name) || IsSetterWithEffect(info.Symbol) || info.Symbol is IEventSymbol) Note(info, name, game);
                    break;
                case ElementAccessExpressionSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax or AttributeSyntax:
                    Note(model.GetSymbolInfo(node), node, game);
                    break;
                case InvocationExpressionSyntax call when game:
                    NoteStored(model, call);
                    break;
                case AssignmentExpressionSyntax { Left: TupleExpressionSyntax or DeclarationExpressionSyntax } deconstruction:
                    NoteDeconstructed(model.GetDeconstructionInfo(deconstruction), node, game);
                    break;
                case ForEachVariableStatementSyntax loop:
                    NoteDeconstructed(model.GetDeconstructionInfo(loop), node, game);
                    break;
            }
        }
    }

    private void Note(SymbolInfo info, SyntaxNode at, bool game)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        if (symbol is null) return;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        Add(symbol.OriginalDefinition, at, game);
        if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } ctor) Add(ctor.ContainingType.OriginalDefinition, at, game);
        if (symbol is IPropertySymbol or IFieldSymbol or IMethodSymbol && symbol.ContainingType is { } type) Add(type.OriginalDefinition, at, game);
    }

    // var (a, b) = record reads the record's positional properties through its Deconstruct.
    private void NoteDeconstructed(DeconstructionInfo info, SyntaxNode at, bool game)
    {
        if (info.Method is not { ContainingType: { } type } method) return;
        foreach (var parameter in method.Parameters)
            foreach (var property in type.GetMembers(parameter.Name).OfType<IPropertySymbol>()) Add(property.OriginalDefinition, at, game);
    }

    private void Add(ISymbol symbol, SyntaxNode at, bool game)
    {
        if (!read.TryGetValue(symbol, out var use)) read[symbol] = use = (false, new List<Site>());
        use.sites.Add(new Site(at.SyntaxTree.FilePath, at.Span));
        read[symbol] = (use.byGame || game, use.sites);
    }

    private void NoteStored(SemanticModel model, InvocationExpressionSyntax call)
    {
        if (model.GetSymbolInfo(call).Symbol is not IMethodSymbol { ContainingType.Name: "JsonSerializer" } method) return;
        foreach (var type in method.TypeArguments) Store(type);
        foreach (var argument in call.ArgumentList.Arguments)
            if (model.GetTypeInfo(argument.Expression).Type is { } type) Store(type);
    }

    // A stored type's members' types are stored too.
    private void Store(ITypeSymbol type)
    {
        if (type is IArrayTypeSymbol array) { Store(array.ElementType); return; }
        if (type is INamedTypeSymbol named)
            foreach (var argument in named.TypeArguments) Store(argument);
        if (!type.Locations.Any(l => l.IsInSource) || !Stored.Add(type)) return;
        foreach (var member in type.GetMembers())
            if (member is IPropertySymbol p) Store(p.Type);
            else if (member is IFieldSymbol f) Store(f.Type);
    }

    // A property whose setter does more than keep the value (a layout, a clamp) is used by a write.
    private static bool IsSetterWithEffect(ISymbol? symbol) =>
        symbol is IPropertySymbol { SetMethod: not null } property
        && !property.ContainingType.GetMembers().OfType<IFieldSymbol>()
            .Any(f => SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, property));

    private static bool IsWrite(SimpleNameSyntax name)
    {
        SyntaxNode e = name.Parent is MemberAccessExpressionSyntax access && access.Name == name ? access
            : name.Parent is MemberBindingExpressionSyntax binding ? binding : name;
        while (e.Parent is ConditionalAccessExpressionSyntax conditional && conditional.WhenNotNull == e) e = conditional;
        return e.Parent switch
        {
            AssignmentExpressionSyntax assign when assign.Left == e =>
                assign.IsKind(SyntaxKind.SimpleAssignmentExpression) || assign.Parent is ExpressionStatementSyntax,
            PostfixUnaryExpressionSyntax or PrefixUnaryExpressionSyntax when e.Parent.Parent is ExpressionStatementSyntax
                && e.Parent.RawKind is (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression
                    or (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression => true,
            ArgumentSyntax argument => argument.RefKindKeyword.IsKind(SyntaxKind.OutKeyword) || IsDeconstructed(argument),
            _ => false,
        };
    }

    // One of the targets of a tuple assignment: (a, b) = (1, 2).
    private static bool IsDeconstructed(ArgumentSyntax argument)
    {
        SyntaxNode e = argument;
        while (e.Parent is TupleExpressionSyntax tuple && tuple.Parent is ArgumentSyntax or AssignmentExpressionSyntax)
        {
            if (tuple.Parent is AssignmentExpressionSyntax assign) return assign.Left == tuple;
            e = tuple.Parent;
        }
        return false;
    }

    private readonly record struct Site(string file, Microsoft.CodeAnalysis.Text.TextSpan span);
}
