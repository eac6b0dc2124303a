/*
 * Checks the two shipped text tables against each other and against the keys written in the
 * source, then tries TextTable.Read on small tables. Places reduces a text to its placeholder
 * names, and KeyLiteral picks key-like literals out of the files under src. The small tables go
 * into a temporary folder, which belongs to one test case: xUnit makes a new instance for each
 * case and calls Dispose after it.
 */
using System.Text.RegularExpressions;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The string tables: both languages hold the same keys with the same places, every key the code asks for is there, and a broken table says what is wrong.</summary>
public sealed partial class TextTableTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lawnguard-text-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static TextTable Shipped(string language) => TextTable.Read(TextTable.Folder(Sprite.AssetsRoot, language), language);

    private static string RepoFolder(string name)
    {
        // Climbs from the folder of the test binaries to the one that holds the solution file. The
        // tests must run from somewhere beneath that folder, as the climb has no other end.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Lawnguard.slnx"))) root = root.Parent!;
        return Path.Combine(root.FullName, name);
    }

    // A numbered place, "{0}" (Texts.Format), or a named one, "{health}", filled by the code that reads the text.
    [GeneratedRegex(@"\{(\d+|[A-Za-z_][A-Za-z0-9_]*)(?::[^{}]*)?\}")]
    private static partial Regex Place();

    // A key is dotted lower-case words: "menu.adventure", "level.waves".
    [GeneratedRegex(@"""([a-z][a-z0-9_]*(?:\.[a-z0-9_]+)+)""")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Group 1 leaves out the format, so "{0:N0} of {health}, {0}" gives "0" and "health". As names
    /// are distinct and sorted, a translation may reorder or repeat its places.
    /// </summary>
    private static string[] Places(string text) => Place().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order().ToArray();

    [Fact]
    public void Both_languages_have_the_same_keys_and_each_key_the_same_places()
    {
        TextTable zh = Shipped(Language.Chinese), en = Shipped(Language.English);

        Assert.Empty(zh.Problems);
        Assert.Empty(en.Problems);
        // Except looks one way only, so both directions are needed to find a key that either table
        // lacks.
        Assert.Empty(zh.Texts.Keys.Except(en.Texts.Keys).Select(k => "only in zh: " + k));
        Assert.Empty(en.Texts.Keys.Except(zh.Texts.Keys).Select(k => "only in en: " + k));
        // The lookup in en relies on the key checks above: a key held only by zh would throw here
        // instead of being listed.
        var differ = zh.Texts.Keys
            .Where(k => !Places(zh.Texts[k]).SequenceEqual(Places(en.Texts[k])))
            .Select(k => $"{k}: zh {string.Join(",", Places(zh.Texts[k]))} / en {string.Join(",", Places(en.Texts[k]))}");
        Assert.Empty(differ);
        // A text of nothing but white space counts as empty too.
        Assert.Empty(zh.Texts.Concat(en.Texts).Where(t => t.Value.Trim().Length == 0).Select(t => "empty: " + t.Key));
    }

    [Fact]
    public void Every_key_written_in_the_code_is_in_both_tables()
    {
        // Each key needs a dot, because the slice that takes its area ends at the first one.
        TextTable zh = Shipped(Language.Chinese), en = Shipped(Language.English);
        // Any dotted literal that starts like a table's keys ("menu.", "pause."...) is taken for a key.
        var areas = zh.Texts.Keys.Concat(en.Texts.Keys).Select(k => k[..k.IndexOf('.')]).ToHashSet(StringComparer.Ordinal);
        var missing = new List<string>();
        int asked = 0;
        foreach (string file in Directory.EnumerateFiles(RepoFolder("src"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                string key = m.Groups[1].Value;
                // Skips dotted literals of other kinds: "a.json" is no key unless some table key
                // starts with "a.". The pattern demands a dot, so the slice has an end.
                if (!areas.Contains(key[..key.IndexOf('.')])) continue;
                asked++;
                foreach (TextTable table in new[] { zh, en })
                    if (!Holds(table, key)) missing.Add($"{Path.GetFileName(file)}: '{key}' not in {table.Language}");
            }

        Assert.Empty(missing);
        // Without this count the test would also pass when the scan matched nothing, for example
        // after a change to the way keys are written.
        Assert.True(asked > 0, "the scan found no keys in the code");
    }

    // A count's key stands for its ".one" and ".many" texts (Texts.Count).
    private static bool Holds(TextTable table, string key) =>
        table.Texts.ContainsKey(key) || (table.Texts.ContainsKey(key + ".one") && table.Texts.ContainsKey(key + ".many"));

    [Fact]
    public void A_language_s_files_are_merged_into_one_table()
    {
        File.WriteAllText(Path.Combine(folder, "a.json"), """{ "menu.one": "一" }""");
        File.WriteAllText(Path.Combine(folder, "b.json"), """{ "tip.two": "二 {0}" }""");

        TextTable table = TextTable.Read(folder, "zh");

        Assert.Empty(table.Problems);
        Assert.Equal("一", table.Texts["menu.one"]);
        Assert.Equal("二 {0}", table.Texts["tip.two"]);
    }

    [Theory]
    [InlineData("""{ "menu.one": "again" }""", "b.json: 'menu.one' is also in a.json")]
    [InlineData("""{ "menu.two": "x", "menu.two": "y" }""", "b.json: 'menu.two' is also in b.json")]
    [InlineData("""{ "menu.two": 3 }""", "b.json: 'menu.two' is not a text")]
    [InlineData("""["menu.two"]""", "b.json: not a JSON object of key and text")]
    [InlineData("""{ "menu.two": "x" """, "b.json: ")]
    public void A_fault_in_a_table_names_its_file_and_the_rest_is_kept(string second, string problem)
    {
        File.WriteAllText(Path.Combine(folder, "a.json"), """{ "menu.one": "一" }""");
        // The file a.json is sound in each case, so the single problem expected has to come from
        // b.json.
        File.WriteAllText(Path.Combine(folder, "b.json"), second);

        TextTable table = TextTable.Read(folder, "zh");

        // Only the start is compared, so the last row fixes the file name and leaves the wording
        // of the syntax error open.
        Assert.StartsWith(problem, Assert.Single(table.Problems));
        // In the first row b.json repeats menu.one with "again"; the text from a.json must stay.
        Assert.Equal("一", table.Texts["menu.one"]);
    }

    /// <summary>
    /// The subfolder "none" is not created, so Read has to report a missing folder as a problem
    /// rather than throw.
    /// </summary>
    [Fact]
    public void A_language_with_no_files_is_a_fault() =>
        Assert.Contains("no text files", Assert.Single(TextTable.Read(Path.Combine(folder, "none"), "xx").Problems));
}
