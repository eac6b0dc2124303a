using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The tip panel "ui/CanvasTip" (its own canvas at the top of the scene, closed by its "Button") and
/// the tutorial overlay "UI/InGameMenu/Tutor" of adventure level 1.
/// </summary>
public static class TipTemplates
{
    public static void BuildTip(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "UI";
        canvas.sortingOrder = -1;
        var screen = MenuParts.ScreenRoot(root);
        // The line does not wrap: the plate is sized so it stays between the scroll's left roll and the button.
        // It sits between the tool boxes above and the tutorial's lines below, clear of both.
        var plate = UiKit.Picture(screen, "Plate", "UI/InGame/tip_plate", new Vector2(530, 380), new Vector2(800, 70));
        UiKit.Label(plate.transform, "Text", "小提示：把植物种在另一株植物身上，有的组合能融合出新植物！", 24, new Vector2(-50, 0), new Vector2(640, 50));
        var close = UiKit.Picture(plate.transform, "Button", "UI/InGame/menu_button", new Vector2(330, 0), new Vector2(110, 44));
        UiKit.Caption(close.transform, "知道了", 24);
        MenuParts.HandCursor(close.gameObject);
        close.gameObject.AddComponent<Button>();
    }

    /// <summary>Two parchment strips over the top of the lawn: how to plant (gone after 3 s) and the first fusion (stays until it is made).</summary>
    public static void BuildTutor(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        Strip(screen, "FirstFusion", "把向日葵种在豌豆射手身上，就能融合出豌豆向日葵！", new Vector2(56, 305), tutor: true);
        Strip(screen, "HowToPlant", "点击卡片拿起植物，再点击草地把它种下。", new Vector2(56, 233), tutor: false);
    }

    private static void Strip(Transform screen, string name, string text, Vector2 at, bool tutor)
    {
        var plate = UiKit.Picture(screen, name, "UI/InGame/tip_plate", at, new Vector2(960, 64));
        plate.raycastTarget = false;
        UiKit.Label(plate.transform, "Text", text, 32, Vector2.Zero, new Vector2(860, 50));
        plate.gameObject.AddComponent<InGameText>().isTutor = tutor;
    }
}
