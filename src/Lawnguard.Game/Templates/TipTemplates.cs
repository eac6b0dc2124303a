using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The tip panel "ui/CanvasTip" (its own canvas at the top of the scene, closed by its "Button") and
/// the tutorial overlay "UI/InGameMenu/Tutor" of adventure level 1. Both use one place: the strip
/// under the lawn's bottom row, left of the level title, where they hide no plant, walker or mower.
/// </summary>
public static class TipTemplates
{
    /// <summary>Where a tip or a tutorial line stands, from the middle of the screen: its box spans x 30..830, y 1027..1079.</summary>
    public static readonly Vector2 SlotCentre = new(-530, -513);

    /// <summary>The size of that place.</summary>
    public static readonly Vector2 SlotSize = new(800, 52);

    public static void BuildTip(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "UI";
        canvas.sortingOrder = -1;
        var screen = MenuParts.ScreenRoot(root);
        // The line does not wrap: the plate is sized so it stays between the scroll's left roll and the button.
        var plate = Plate(screen, "Tip");
        UiKit.Label(plate.transform, "Text", Texts.Get("tip.fusion"), 24, new Vector2(-50, 0), new Vector2(640, 44));
        var close = UiKit.Picture(plate.transform, "Button", "UI/InGame/menu_button", new Vector2(330, 0), new Vector2(110, 40));
        UiKit.Caption(close.transform, Texts.Get("tip.close"), 24);
        MenuParts.HandCursor(close.gameObject);
        close.gameObject.AddComponent<Button>();
    }

    /// <summary>Two lines one after the other: how to plant (gone after 3 s), then the first fusion (stays until it is made).</summary>
    public static void BuildTutor(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        string fused = Texts.Format("tutor.fusion", PlantInfo.Name(PlantType.SunFlower), PlantInfo.Name(PlantType.PeaShooter), PlantInfo.Name(PlantType.PeaSunFlower));
        var fusion = Strip(screen, "FirstFusion", fused, tutor: true);
        fusion.SetActive(false);
        Strip(screen, "HowToPlant", Texts.Get("tutor.plant"), tutor: false).GetComponent<InGameText>()!.next = fusion;
    }

    private static GameObject Strip(Transform screen, string name, string text, bool tutor)
    {
        var plate = Plate(screen, name);
        plate.raycastTarget = false;
        UiKit.Label(plate.transform, "Text", text, 28, Vector2.Zero, new Vector2(720, 44));
        plate.gameObject.AddComponent<InGameText>().isTutor = tutor;
        return plate.gameObject;
    }

    private static Image Plate(Transform screen, string name)
    {
        var plate = UiKit.Picture(screen, name, "UI/InGame/tip_plate", SlotCentre, SlotSize);
        plate.gameObject.AddComponent<PanelMark>();
        return plate;
    }
}
