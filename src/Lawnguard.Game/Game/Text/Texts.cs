using System.Collections.Concurrent;
using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Game.Localization;

/// <summary>
/// The texts the game shows, in the run's language (<see cref="Language.Current"/>), by key from the
/// tables in assets/Text. A text with numbers or names in it holds numbered places, "{0}", "{1}",
/// filled the same way in every language and culture. A key the table lacks shows as the key itself and
/// is logged once; the tests check every key the code asks for is in both tables.
/// </summary>
public static class Texts
{
    // Read once per assets folder and language: the tables never change while the game runs.
    private static readonly ConcurrentDictionary<(string Root, string Language), TextTable> Tables = new();
    private static readonly ConcurrentDictionary<string, bool> Reported = new(StringComparer.Ordinal);

    /// <summary>The text of <paramref name="key"/> in the run's language.</summary>
    public static string Get(string key) => In(Language.Current, key);

    /// <summary>The text of <paramref name="key"/> with its places filled by <paramref name="args"/>, culture-invariant.</summary>
    public static string Format(string key, params object[] args)
    {
        string text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Once($"{Language.Current}:{key}", $"text: '{key}' in {Language.Current} has places its arguments do not fill");
            return text;
        }
    }

    /// <summary>
    /// A text about a number of things, <paramref name="n"/> in place {0}: the key's ".one" text for one
    /// ("1 wave"), its ".many" text otherwise ("3 waves"). A language without the difference gives both the same.
    /// </summary>
    public static string Count(string key, int n) => Format(key + (n == 1 ? ".one" : ".many"), n);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>.</summary>
    public static string In(string language, string key)
    {
        if (Table(language).Texts.TryGetValue(key, out string? text))
            return text;
        Once($"{language}:{key}", $"text: no '{key}' in the {language} table");
        return key;
    }

    /// <summary>One language's table, read from the assets folder the first time it is asked for; its faults are logged then.</summary>
    public static TextTable Table(string language) =>
        Tables.GetOrAdd((Sprite.AssetsRoot, language), at =>
        {
            TextTable table = TextTable.Read(TextTable.Folder(at.Root, at.Language), at.Language);
            foreach (string problem in table.Problems)
                Log.Error($"text: {problem}");
            return table;
        });

    private static void Once(string what, string message)
    {
        if (Reported.TryAdd(what, true))
            Log.Error(message);
    }
}
