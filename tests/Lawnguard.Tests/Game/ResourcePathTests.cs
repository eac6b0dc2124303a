using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Every resource path the game loads has its template, and every catalogue sprite its art.</summary>
public class ResourcePathTests
{
    /// <summary>The catalogue, then every screen, banner and piece the game loads by path.</summary>
    public static TheoryData<string> LoadedPaths()
    {
        var paths = new List<string>();
        foreach (var (_, template, preview) in TypeCatalogue.Plants)
        {
            paths.Add(template);
            if (preview is not null) paths.Add(preview);
        }
        foreach (var table in new[] { TypeCatalogue.Zombies, TypeCatalogue.Bullets, TypeCatalogue.Particles, TypeCatalogue.Coins })
            paths.AddRange(table.Select(entry => entry.path));
        paths.AddRange(
        [
            UIMgr.MainMenuPath, UIMgr.AdventureMenuPath, UIMgr.ChallengeMenuPath, UIMgr.PauseMenuPath,
            UIMgr.HelpMenuPath, UIMgr.OtherMenuPath, UIMgr.LoseMenuPath, UIMgr.BoardPath,
            InitBoard.InGameUIPath, InitBoard.ReadySetPlantPath, InitBoard.TipPath, AnimUIOver.TutorPath,
            Board.HugeWavePath, Board.FinalWavePath, PrizeMgr.TrophyPath, ZombieTemplates.CharredPath,
            CreateMower.MowerPath, CreatePlant.LockedMessagePath, BucketNutZ.BucketPath,
        ]);
        var data = new TheoryData<string>();
        foreach (var path in paths.Distinct()) data.Add(path);
        return data;
    }

    public static TheoryData<string> SpritePaths()
    {
        var data = new TheoryData<string>();
        foreach (var (_, path) in TypeCatalogue.Sprites) data.Add(path);
        return data;
    }

    /// <summary>That it builds with all its art is <see cref="TemplateLintTests"/>' part, for every registered template.</summary>
    [Theory]
    [MemberData(nameof(LoadedPaths))]
    public void A_path_the_game_loads_has_a_template(string path)
    {
        TestApp.Start();
        Assert.True(Resources.Has(path), $"nothing registered at '{path}'");
    }

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void A_sprite_of_the_catalogue_is_drawn_from_its_own_art(string path) =>
        Assert.False(Resources.LoadSprite(path).IsMissing, $"no art at '{path}'");
}
