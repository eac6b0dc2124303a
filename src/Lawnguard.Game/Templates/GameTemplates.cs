/*
 * Binds resource paths to the builder methods that fill in a root object. The menus and the board
 * are bound directly, while the other groups bind their own paths in their Register methods.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>Registers every template the game loads, by resource path.</summary>
public static class GameTemplates
{
    public static void RegisterAll()
    {
        Resources.RegisterUI(UIMgr.MainMenuPath, MainMenuTemplate.Build);
        Resources.RegisterUI(UIMgr.AdventureMenuPath, LevelMenuTemplates.BuildAdventure);
        Resources.RegisterUI(UIMgr.ChallengeMenuPath, LevelMenuTemplates.BuildChallenge);
        // Build is passed uncalled, so the level files are listed when the builder runs, not at
        // registration.
        Resources.RegisterUI(UIMgr.CustomMenuPath, CustomLevelMenuTemplate.Build);
        Resources.RegisterUI(UIMgr.PauseMenuPath, PauseMenuTemplate.Build);
        Resources.RegisterUI(UIMgr.HelpMenuPath, HelpMenuTemplate.Build);
        Resources.RegisterUI(UIMgr.OtherMenuPath, OtherMenuTemplate.Build);
        Resources.RegisterUI(UIMgr.AlmanacPath, AlmanacTemplate.Build);
        // The board goes through Register, not RegisterUI, though its path sits in UIMgr beside
        // the menus'.
        Resources.Register(UIMgr.BoardPath, BoardTemplate.Build);
        ZombieTemplates.Register();
        PolevaulterTemplates.Register();
        PaperZombieTemplates.Register();
        PlantZombieTemplates.Register();
        CherryShotTemplates.Register();
        RandomZombieTemplates.Register();
        LawnTemplates.Register();
        PlantTooltipTemplate.Register();
        PlantTemplates.Register();
        MineTemplates.Register();
        WallTemplates.Register();
        // Also binds three particle effects and the zombie blocks, kinds 0 to 2 at consecutive
        // bullet types from ZombieBlock1.
        ChomperTemplates.Register();
        ShooterHybridTemplates.Register();
        NutBiteTemplates.Register();
        PresentTemplates.Register();
        LevelFrameTemplates.Register();
        ChannelTemplates.Register();
    }
}
