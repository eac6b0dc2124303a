using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game.Localization;

/// <summary>
/// One language's texts: every file of assets/Text/&lt;language&gt;/, each a flat JSON object of key and
/// text, merged into one table. The files split the texts by area, so the menus and the plants' lines
/// can grow side by side; a key written in two files of one language is a fault of the table.
/// </summary>
public sealed class TextTable
{
    /// <summary>The largest table file read; ours are a few kilobytes.</summary>
    public const long MaxBytes = 1 << 20;

    private TextTable(string language, Dictionary<string, string> texts, List<string> problems)
    {
        Language = language;
        Texts = texts;
        Problems = problems;
    }

    public string Language { get; }

    /// <summary>Key to text, from every file of the language.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>Each fault found while reading, naming its file: bad JSON, a text that is not a string, a key given twice.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>The folder of one language's files under <paramref name="assetsRoot"/>.</summary>
    public static string Folder(string assetsRoot, string language) => Path.Combine(assetsRoot, "Text", language);

    /// <summary>Reads every *.json file of <paramref name="folder"/> in name order.</summary>
    public static TextTable Read(string folder, string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var from = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        Array.Sort(files, StringComparer.Ordinal);
        if (files.Length == 0)
            problems.Add($"{folder}: no text files");
        foreach (string file in files)
            ReadFile(file, texts, from, problems);
        return new TextTable(language, texts, problems);
    }

    private static void ReadFile(string file, Dictionary<string, string> texts, Dictionary<string, string> from, List<string> problems)
    {
        string name = Path.GetFileName(file);
        try
        {
            using var doc = JsonDocument.Parse(SafeFile.ReadAllBytes(file, MaxBytes, followLink: true));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{name}: not a JSON object of key and text");
                return;
            }
            foreach (JsonProperty entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    problems.Add($"{name}: '{entry.Name}' is not a text");
                else if (from.TryGetValue(entry.Name, out string? first))
                    problems.Add($"{name}: '{entry.Name}' is also in {first}");
                else
                {
                    texts[entry.Name] = entry.Value.GetString()!;
                    from[entry.Name] = name;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problems.Add($"{name}: {e.Message}");
        }
    }
}
