using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>Registers the templates of a level's frame: the in-game interface, banners, award, victory panel, tips, messages and the lose menu.</summary>
public static class LevelFrameTemplates
{
    public static void Register()
    {
        Resources.RegisterUI(InitBoard.InGameUIPath, InGameUITemplate.Build);
        Resources.RegisterUI(InitBoard.ReadySetPlantPath, BannerTemplates.BuildReadySetPlant);
        Resources.RegisterUI(Board.HugeWavePath, BannerTemplates.BuildHugeWave);
        Resources.RegisterUI(Board.FinalWavePath, BannerTemplates.BuildFinalWave);
        Resources.Register(PrizeMgr.TrophyPath, AwardTemplate.Build);
        Resources.RegisterUI(InitBoard.TipPath, TipTemplates.BuildTip);
        Resources.RegisterUI(AnimUIOver.TutorPath, TipTemplates.BuildTutor);
        Resources.RegisterUI(UIMgr.LoseMenuPath, LoseMenuTemplate.Build);
        Resources.RegisterUI(VictoryPanel.Path, VictoryTemplate.Build);
        Resources.RegisterUI(StartGameBtn.NoCardMessagePath, LawnTemplates.BuildNoCardMessage);
    }
}
