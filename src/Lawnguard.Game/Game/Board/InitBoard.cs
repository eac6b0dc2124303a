using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Sets up a level when it is entered: the in-game interface over the lawn.</summary>
public sealed class InitBoard : Component
{
    /// <summary>The level's in-game interface, under the main canvas.</summary>
    public GameObject? theInGameUI;

    protected override void Awake()
    {
        var canvas = GameAPP.canvas;
        if (canvas is null) return;
        theInGameUI = GameObject.CreateUI("InGameUI", canvas.transform);
        var ui = MenuParts.ScreenRoot(theInGameUI);
        var plate = UiKit.Picture(ui, "LevelName", "UI/InGame/tip_plate", new Vector2(0, -480), new Vector2(700, 70));
        UiKit.Label(plate.transform, "Text", LevelTitle(), 36, Vector2.Zero, new Vector2(660, 60), onWood: true);
        MenuParts.WoodButton<InGameBtn>(ui, "Menu", "UI/InGame/menu_button", new Vector2(840, 500), "主菜单", 30, 0, theInGameUI);
    }

    /// <summary>The title shown on the lawn: "冒险模式：第N关" or the challenge's own.</summary>
    public static string LevelTitle()
    {
        int level = GameAPP.theBoardLevel;
        if (GameAPP.theBoardType == BoardType.Challenge && level > 0 && level < LevelMenuTemplates.ChallengeTitles.Length)
            return LevelMenuTemplates.ChallengeTitles[level];
        return string.Format("冒险模式：第{0}关", level);
    }
}
