using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Lawnguard.Bench;

/// <summary>
/// The damaged-settings campaign: a good prefs.json and its backup, then the file damaged in one of
/// several ways (cut, a flipped bit, bytes put in, taken out or swapped for noise), and two starts of
/// the game. Each start must end cleanly; after the second, a file the damage left readable may hold
/// what it holds, and any other must have every setting of the backup back in prefs.json.
/// </summary>
internal static class PrefsCampaign
{
    static readonly (string Key, object Value)[] Settings =
    [
        ("WindowX", 120), ("WindowY", 80), ("WindowWidth", 1440), ("WindowHeight", 810), ("FullScreen", 0),
        ("MusicVolume", 40), ("SoundVolume", 65), ("RegionHost", "https://region.invalid"),
    ];

    public static string? Run(GameCopy game, int mutations, TimeSpan limit)
    {
        byte[] good = GoodFile();
        var failures = new List<string>();
        var random = new Random(17);
        var damaged = Enumerable.Range(0, mutations).Select(_ => Mutate(good, random)).ToArray();
        Parallel.For(0, mutations, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            if (Check(game, i, good, damaged[i], limit) is { } why)
                lock (failures) failures.Add($"mutation {i} ({damaged[i].How}): {why}");
        });
        return failures.Count == 0 ? null : $"{failures.Count} of {mutations} did not hold; first: {string.Join("; ", failures.Order().Take(3))}";
    }

    static string? Check(GameCopy game, int i, byte[] good, (byte[] Bytes, string How) damage, TimeSpan limit)
    {
        string data = game.Folder($"prefs-{i}");
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), damage.Bytes);
        File.WriteAllBytes(Path.Combine(data, "prefs.json.bak"), good);
        string[] args = ["--headless", "--frames", "3", "--data-dir", data];
        for (int start = 1; start <= 2; start++)
            if (game.Run(args, limit).Expect(0) is { } why)
                return $"start {start}: {why}";
        if (Readable(damage.Bytes)) return null;
        byte[] saved = File.ReadAllBytes(Path.Combine(data, "prefs.json"));
        using var doc = JsonDocument.Parse(saved);
        foreach (var (key, value) in Settings)
            if (!doc.RootElement.TryGetProperty(key, out var kept) || kept.ToString() != value.ToString())
                return $"'{key}' was lost";
        Directory.Delete(data, recursive: true);
        return null;
    }

    static byte[] GoodFile()
    {
        var text = new StringBuilder("{\n  \"~save\": 7");
        foreach (var (key, value) in Settings)
            text.Append(",\n  \"").Append(key).Append("\": ").Append(value is string s ? $"\"{s}\"" : value);
        return Encoding.UTF8.GetBytes(text.Append("\n}\n").ToString());
    }

    static (byte[] Bytes, string How) Mutate(byte[] good, Random random)
    {
        int at = random.Next(good.Length);
        return random.Next(6) switch
        {
            0 => (good[..at], $"cut at {at}"),
            1 => (Flip(good, at, random.Next(8)), $"bit flipped at {at}"),
            2 => ([.. good[..at], .. Noise(random, 1 + random.Next(16)), .. good[at..]], $"noise put in at {at}"),
            3 => ([.. good[..at], .. good[Math.Min(good.Length, at + 1 + random.Next(16))..]], $"bytes taken out at {at}"),
            4 => (Noise(random, 1 + random.Next(4096)), "all noise"),
            _ => ([.. good, .. good], "written twice"),
        };
    }

    static byte[] Flip(byte[] good, int at, int bit)
    {
        byte[] copy = (byte[])good.Clone();
        copy[at] ^= (byte)(1 << bit);
        return copy;
    }

    static byte[] Noise(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    // What the store loads as it is: UTF-8, one JSON object, every value text or a 32-bit whole number.
    static bool Readable(byte[] bytes)
    {
        if (!Utf8.IsValid(bytes)) return false;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.EnumerateObject().All(Loads);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    // Reading the name and the text throws for what a string cannot hold (a lone surrogate escape).
    static bool Loads(JsonProperty member) => (member.Name, member.Value.ValueKind) switch
    {
        (_, JsonValueKind.String) => member.Value.GetString() is not null,
        ("~save", JsonValueKind.Number) => member.Value.TryGetInt64(out _),
        (_, JsonValueKind.Number) => member.Value.TryGetInt32(out _),
        _ => false,
    };
}
