using System.Text.RegularExpressions;

namespace Lawnguard.Tests.Game;

/// <summary>
/// Each folder of the game is a namespace. A folder that shares its name with a class (its own or the engine's) takes
/// another name, since a namespace named like a type hides the type from the rest of the game.
/// </summary>
public sealed partial class NamespaceLayoutTests
{
    static readonly Dictionary<string, string> Renamed = new()
    {
        ["Board"] = "Lawn",
        ["Bullet"] = "Bullets",
        ["Mouse"] = "Pointer",
        ["Producer"] = "Producers",
        ["Shooter"] = "Shooters",
        ["ArmorZombie"] = "Armored",
        ["Almanac"] = "AlmanacMenu",
        ["channel"] = "Channel",
        ["Text"] = "Localization",
    };

    /// <summary>The namespace a folder's files declare: "Game/" and "Resources/" add nothing to "Lawnguard.Game".</summary>
    public static string NamespaceOf(string folder)
    {
        var parts = folder.Split('/', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (parts is ["Game", ..]) parts.RemoveAt(0);
        if (parts is ["Resources", ..]) parts.RemoveAt(0);
        return string.Join('.', new[] { "Lawnguard", "Game" }.Concat(parts.Select(p => Renamed.GetValueOrDefault(p, p))));
    }

    [Theory]
    [InlineData("Game", "Lawnguard.Game")]
    [InlineData("Game/Board/Zombies/ArmorZombie", "Lawnguard.Game.Lawn.Zombies.Armored")]
    [InlineData("Resources/UI/Almanac", "Lawnguard.Game.UI.AlmanacMenu")]
    [InlineData("Templates", "Lawnguard.Game.Templates")]
    public void A_folder_maps_to_its_namespace(string folder, string expected) => Assert.Equal(expected, NamespaceOf(folder));

    [Fact]
    public void Every_game_file_declares_its_folder_s_namespace()
    {
        string game = Path.Combine(RepoRoot(), "src", "Lawnguard.Game");
        var wrong = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Select(f => (file: Path.GetRelativePath(game, f).Replace('\\', '/'), declared: Declared(File.ReadAllText(f))))
            .Where(f => f.declared is not null && f.declared != NamespaceOf(Path.GetDirectoryName(f.file)!.Replace('\\', '/')))
            .Select(f => $"{f.file}: {f.declared}");

        Assert.Empty(wrong);
    }

    static string? Declared(string source) => NamespaceLine().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    static string RepoRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Lawnguard.slnx"))) root = root.Parent!;
        return root.FullName;
    }

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
