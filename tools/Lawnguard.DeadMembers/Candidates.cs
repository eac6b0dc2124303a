using Microsoft.CodeAnalysis;

namespace Lawnguard.DeadMembers;

/// <summary>
/// The game's public, internal and protected members and types (but overrides and interface members,
/// called through their base), each with why it may not be read by code and still be used: a name some
/// string of the game holds (animation events, delayed calls, lookups by name), part of a stored type,
/// or a name the keep list quotes. A plain field of a component or of the run's session is marked as
/// hashed: the state hash reads it, so removing it changes the hash, not the game.
/// </summary>
internal static class Candidates
{
    public static IEnumerable<(ISymbol symbol, string kind, List<string> reasons)> Of(SourceSet set, Reads reads, HashSet<string> quoted)
    {
        foreach (var (compilation, game) in set.Compilations)
        {
            if (!game) continue;
            foreach (var type in Types(compilation.Assembly.GlobalNamespace))
            {
                if (!type.Locations.Any(l => l.IsInSource) || type.IsImplicitlyDeclared) continue;
                yield return (type, "type", Reasons(type, reads, quoted));
                foreach (var member in type.GetMembers())
                    if (Kind(member) is { } kind && !member.IsOverride && !ImplementsInterface(member))
                        yield return (member, kind, Reasons(member, reads, quoted));
            }
        }
    }

    private static IEnumerable<INamedTypeSymbol> Types(INamespaceSymbol ns)
    {
        foreach (var type in ns.GetTypeMembers().SelectMany(Nested)) yield return type;
        foreach (var inner in ns.GetNamespaceMembers())
            foreach (var type in Types(inner)) yield return type;
    }

    private static IEnumerable<INamedTypeSymbol> Nested(INamedTypeSymbol type) =>
        type.GetTypeMembers().SelectMany(Nested).Prepend(type);

    private static string? Kind(ISymbol member)
    {
        if (member.IsImplicitlyDeclared || member.DeclaredAccessibility is Accessibility.Private or Accessibility.NotApplicable) return null;
        return member switch
        {
            IFieldSymbol f when f.ContainingType.TypeKind == TypeKind.Enum => null,
            IFieldSymbol => "field",
            IPropertySymbol => "property",
            IEventSymbol => "event",
            IMethodSymbol { MethodKind: MethodKind.Ordinary } => "method",
            _ => null,
        };
    }

    private static List<string> Reasons(ISymbol symbol, Reads reads, HashSet<string> quoted)
    {
        var reasons = new List<string>();
        if (symbol is IMethodSymbol { Name: "Main" } || (symbol is INamedTypeSymbol type && type.GetMembers("Main").Any())) reasons.Add("entry");
        if (reads.Literals.Contains(symbol.Name)) reasons.Add("by-name");
        if (symbol.ContainingType is { } owner && reads.Stored.Contains(owner)) reasons.Add("stored");
        if (quoted.Contains(symbol.Name)) reasons.Add("quoted");
        if (IsHashed(symbol)) reasons.Add("hashed");
        return reasons;
    }

    private static bool ImplementsInterface(ISymbol member) =>
        member.ContainingType is { } type && type.AllInterfaces.SelectMany(i => i.GetMembers())
            .Any(m => SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(m), member));

    private static bool IsHashed(ISymbol symbol)
    {
        var field = symbol switch
        {
            IFieldSymbol f => f,
            IPropertySymbol p => p.ContainingType.GetMembers().OfType<IFieldSymbol>()
                .FirstOrDefault(f => SymbolEqualityComparer.Default.Equals(f.AssociatedSymbol, p)),
            _ => null,
        };
        if (field is null || field.IsStatic || field.IsConst) return false;
        if (field.GetAttributes().Any(a => a.AttributeClass?.Name == "NotStateAttribute")
            || (symbol is IPropertySymbol && symbol.GetAttributes().Any(a => a.AttributeClass?.Name == "NotStateAttribute"))) return false;
        return IsUnder(field.ContainingType, "Component") || field.ContainingType.Name == "GameSession";
    }

    private static bool IsUnder(INamedTypeSymbol? type, string name)
    {
        for (; type is not null; type = type.BaseType)
            if (type.Name == name && type.ContainingNamespace.ToDisplayString() == "Lawnguard.Engine") return true;
        return false;
    }
}
