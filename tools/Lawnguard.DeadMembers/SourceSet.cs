using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lawnguard.DeadMembers;

/// <summary>
/// The solution's projects compiled from their sources, each against the ones it references (as source,
/// so a symbol is the same object wherever it is used) and the packages the Release builds hold.
/// </summary>
internal sealed class SourceSet
{
    // Referenced before referencing: a project's compilation is made once those it uses exist.
    private static readonly (string dir, string assembly, bool game)[] Projects =
    [
        ("src/Lawnguard.Engine", "Lawnguard.Engine", true),
        ("src/Lawnguard.Game", "Lawnguard.Game", true),
        ("src/Lawnguard.Desktop", "lawnguard", true),
        ("tests/Lawnguard.TestSupport", "Lawnguard.TestSupport", false),
        ("bench/Lawnguard.Bench", "Lawnguard.Bench", false),
        ("tests/Lawnguard.Tests", "Lawnguard.Tests", false),
    ];

    public List<(Compilation compilation, bool game)> Compilations { get; } = new();

    public static SourceSet Load(string root)
    {
        var set = new SourceSet();
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p)).ToList();
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        // Library projects do not copy their packages; every build output together holds them all.
        var packages = Projects.Select(p => Path.Combine(root, p.dir, "bin/Release/net10.0"))
            .Where(Directory.Exists).SelectMany(d => Directory.GetFiles(d, "*.dll"))
            .Where(f => !IsOurs(Path.GetFileNameWithoutExtension(f)))
            .DistinctBy(Path.GetFileName)
            .Select(f => (MetadataReference)MetadataReference.CreateFromFile(f)).ToList();
        var made = new List<Compilation>();
        foreach (var (dir, assembly, game) in Projects)
        {
            string path = Path.Combine(root, dir);
            if (!Directory.Exists(path)) continue;
            var trees = Sources(path).Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, f)).ToList();
            var compilation = CSharpCompilation.Create(assembly, trees,
                platform.Concat(packages).Concat(made.Select(c => (MetadataReference)c.ToMetadataReference())), options);
            made.Add(compilation);
            set.Compilations.Add((compilation, game));
        }
        return set;
    }

    private static bool IsOurs(string name) =>
        name.StartsWith("Lawnguard.", StringComparison.Ordinal) || name == "lawnguard";

    // The project's own files and the build's generated usings and assembly attributes.
    private static IEnumerable<string> Sources(string path) =>
        Directory.EnumerateFiles(path, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal))
            .Concat(Directory.Exists(Path.Combine(path, "obj/Release/net10.0"))
                ? Directory.GetFiles(Path.Combine(path, "obj/Release/net10.0"), "*.cs")
                : []);
}
