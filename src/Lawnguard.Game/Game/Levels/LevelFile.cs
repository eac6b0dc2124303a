using System.Text.Json;
using Lawnguard.Engine;

namespace Lawnguard.Game.Levels;

/// <summary>
/// Reads a level from a JSON file (the format is in docs/LEVELS.md). A file that is not a level is
/// refused with one line naming the file, the field and what is wrong with it, and nothing is played.
/// </summary>
public static class LevelFile
{
    /// <summary>The largest level file read; a level is a few hundred bytes.</summary>
    public const long MaxBytes = 64 * 1024;

    /// <summary>The most waves a level may have (the wave list's columns).</summary>
    public const int MaxWaves = 100;

    /// <summary>The most sun a level may start with (the sun counter's width).</summary>
    public const int MaxStartSun = 9990;

    /// <summary>The most suns one sky drop may bring.</summary>
    public const int MaxSkySun = 3;

    /// <summary>The highest weight a walker may have.</summary>
    public const int MaxWeight = 100_000;

    /// <summary>The longest title shown.</summary>
    public const int MaxTitle = 24;

    private static readonly string[] Fields = ["title", "waves", "walkers", "fallback", "startSun", "skySun", "cards", "givenCards", "glove", "invisible"];

    private static readonly Dictionary<string, int> Walkers = NamesOf(typeof(ZombieType), InitZombieList.AllWalkers);

    private static readonly Dictionary<string, int> CardsByPlant =
        SeedCardValues.Cards.ToDictionary(c => TypeName.Of(typeof(PlantType), c.type)!, c => c.number, StringComparer.Ordinal);

    /// <summary>The walker names a file may use.</summary>
    public static IEnumerable<string> WalkerNames => Walkers.Keys;

    /// <summary>The card names (plants) a file may give.</summary>
    public static IEnumerable<string> CardNames => CardsByPlant.Keys;

    /// <summary>How a refusal of this file begins; the list shows what follows it.</summary>
    public static string Refusal(string path) => $"level file '{OutsideText.Shown(Path.GetFileName(path))}': ";

    /// <summary>The level in the file at <paramref name="path"/>, or the one line that says why it is refused.</summary>
    public static (LevelRules? level, string? error) Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(path, MaxBytes, followLink: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"{Refusal(path)}it cannot be read: {OutsideText.Shown(e.Message)}");
        }
        try
        {
            return (Parse(bytes, Path.GetFileNameWithoutExtension(path)), null);
        }
        catch (BadLevelException e)
        {
            return (null, Refusal(path) + e.Message);
        }
    }

    /// <summary>The level in these bytes; a <see cref="BadLevelException"/> names the field and the fault.</summary>
    public static LevelRules Parse(byte[] bytes, string key)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new BadLevelException($"it is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new BadLevelException("it must hold one JSON object");
            foreach (var property in root.EnumerateObject())
                if (!Fields.Contains(property.Name)) throw Bad(property.Name, "is not a field of a level");
            return FromObject(root, key);
        }
    }

    private static LevelRules FromObject(JsonElement root, string key)
    {
        string title = Text(Required(root, "title"), "title");
        if (title.Length == 0 || title.Length > MaxTitle) throw Bad("title", $"must be 1 to {MaxTitle} characters");
        int waves = Number(Required(root, "waves"), "waves", 1, MaxWaves);
        var weights = WalkerWeights(Required(root, "walkers"));
        int fallback = root.TryGetProperty("fallback", out var f) ? Walker(f, "fallback") : weights.Keys.First();
        int startSun = root.TryGetProperty("startSun", out var s) ? Number(s, "startSun", 0, MaxStartSun) : LevelRules.DefaultStartSun;
        int skySun = root.TryGetProperty("skySun", out var k) ? Number(k, "skySun", 0, MaxSkySun) : 1;
        var (cards, given) = CardsOf(root);
        var explicitWeights = weights.Where(w => w.Value is not null).ToDictionary(w => w.Key, w => w.Value!.Value);
        return new LevelRules(title, waves, [.. weights.Keys], fallback, explicitWeights.Count > 0 ? explicitWeights : null,
            startSun, skySun, cards, given, Flag(root, "glove"), Flag(root, "invisible"), key);
    }

    // Each entry is a walker name, or an object with its name and weight; a walker named alone keeps the catalogue's weight.
    private static Dictionary<int, int?> WalkerWeights(JsonElement walkers)
    {
        if (walkers.ValueKind != JsonValueKind.Array || walkers.GetArrayLength() == 0)
            throw Bad("walkers", "must be a list of one or more walkers");
        var weights = new Dictionary<int, int?>();
        int i = 0;
        foreach (var entry in walkers.EnumerateArray())
        {
            string field = $"walkers[{i++}]";
            var (type, weight) = entry.ValueKind == JsonValueKind.Object
                ? (Walker(Required(entry, "type", field), field + ".type"),
                    entry.TryGetProperty("weight", out var w) ? Number(w, field + ".weight", 1, MaxWeight) : (int?)null)
                : (Walker(entry, field), null);
            if (!weights.TryAdd(type, weight)) throw Bad(field, "names a walker already listed");
        }
        // The cherry paper walker is held back until wave 10, so it cannot be the only one drawn.
        if (weights.Keys.All(t => t == ZombieType.PaperCherryZ)) throw Bad("walkers", "needs a walker other than PaperCherryZ");
        return weights;
    }

    private static (CardRule rule, IReadOnlyList<int> given) CardsOf(JsonElement root)
    {
        string rule = root.TryGetProperty("cards", out var c) ? Text(c, "cards") : "choose";
        bool listed = root.TryGetProperty("givenCards", out var list);
        switch (rule)
        {
            case "choose" or "present" when listed:
                throw Bad("givenCards", "is only for \"cards\": \"given\"");
            case "choose":
                return (CardRule.Choose, []);
            case "present":
                return (CardRule.PresentOnly, [Card.PresentNumber]);
            case "given" when !listed:
                throw Bad("givenCards", "is missing (\"cards\": \"given\" needs it)");
            case "given":
                return (CardRule.Given, GivenCards(list));
            default:
                throw Bad("cards", $"must be \"choose\", \"given\" or \"present\", got \"{OutsideText.Shown(rule)}\"");
        }
    }

    private static List<int> GivenCards(JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw Bad("givenCards", "must be a list of one or more plant names");
        var numbers = new List<int>();
        int i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            string field = $"givenCards[{i++}]";
            string plant = Text(entry, field);
            if (!CardsByPlant.TryGetValue(plant, out int number))
                throw Bad(field, $"unknown card \"{OutsideText.Shown(plant)}\"");
            if (numbers.Contains(number)) throw Bad(field, "names a card already listed");
            numbers.Add(number);
        }
        return numbers;
    }

    private static int Walker(JsonElement value, string field)
    {
        string name = Text(value, field);
        return Walkers.TryGetValue(name, out int type) ? type
            : throw Bad(field, $"unknown walker \"{OutsideText.Shown(name)}\"");
    }

    private static JsonElement Required(JsonElement parent, string name, string? within = null) =>
        parent.TryGetProperty(name, out var value) ? value : throw Bad(within is null ? name : $"{within}.{name}", "is missing");

    private static string Text(JsonElement value, string field) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Bad(field, "must be a string");

    private static int Number(JsonElement value, string field, int low, int high)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= low && n <= high) return n;
        string got = value.ValueKind == JsonValueKind.Number ? value.GetRawText() : value.ValueKind.ToString().ToLowerInvariant();
        throw Bad(field, $"must be a whole number from {low} to {high}, got {OutsideText.Shown(got, 40)}");
    }

    private static bool Flag(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value)) return false;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Bad(name, "must be true or false");
    }

    private static BadLevelException Bad(string field, string reason) => new($"field '{OutsideText.Shown(field)}' {reason}");

    private static Dictionary<string, int> NamesOf(Type constants, int[] values) =>
        values.ToDictionary(v => TypeName.Of(constants, v)!, v => v, StringComparer.Ordinal);
}
