using System.Text.RegularExpressions;
using Lawnguard.DeadMembers;
using Microsoft.CodeAnalysis;

// Lists the game's members and types no code reads: "unread" (nothing reads them), "tests-only" (only
// tests or benches do). Each line carries why it may still be used (see Candidates), so a plain line
// is one to remove. usage: dead-members [--keep FILE] [REPO]; names FILE quotes in `backticks` are kept.
string root = ".";
var quoted = new HashSet<string>(StringComparer.Ordinal);
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--keep" && i + 1 < args.Length)
        foreach (Match m in Regex.Matches(File.ReadAllText(args[++i]), @"`([^`\n]+)`"))
            foreach (Match name in Regex.Matches(m.Groups[1].Value, @"[A-Za-z_][A-Za-z0-9_]*")) quoted.Add(name.Value);
    else root = args[i];
}

var set = SourceSet.Load(root);
foreach (var (compilation, _) in set.Compilations)
{
    var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
    if (errors.Count > 0)
        Console.Error.WriteLine($"{compilation.AssemblyName}: {errors.Count} compile errors, first: {errors[0]}");
}
var reads = Reads.Of(set);
var lines = new List<(string use, string reasons, string text)>();
foreach (var (symbol, kind, reasons) in Candidates.Of(set, reads, quoted))
{
    int use = reads.Use(symbol);
    if (use == 0) continue;
    var at = symbol.Locations.First().GetLineSpan();
    string where = $"{Path.GetRelativePath(root, at.Path)}:{at.StartLinePosition.Line + 1}";
    lines.Add((use == 1 ? "tests-only" : "unread", string.Join(',', reasons), $"{kind} {symbol.ToDisplayString()} {where}"));
}
foreach (var line in lines.OrderBy(l => l.use).ThenBy(l => l.reasons).ThenBy(l => l.text, StringComparer.Ordinal))
    Console.WriteLine($"{line.use}\t{(line.reasons.Length == 0 ? "-" : line.reasons)}\t{line.text}");
foreach (var group in lines.GroupBy(l => (l.use, l.reasons.Length == 0 ? "-" : l.reasons)).OrderBy(g => g.Key))
    Console.Error.WriteLine($"{group.Key.use} [{group.Key.Item2}]: {group.Count()}");
