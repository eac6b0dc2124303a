using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The lose menu "UI/InGameMenu/Lose/LoseMenu": a dimmed lawn, the message, try again and back. It
/// has its own canvas over everything, so no banner, tip or overlay of the lost level covers it.
/// </summary>
public static class LoseMenuTemplate
{
    public static void Build(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingLayerName = "up";
        // As high as the pause menu: suns late in a long level sort high on the top layer.
        canvas.sortingOrder = PauseMenuTemplate.CanvasOrder;
        var screen = MenuParts.ScreenRoot(root);
        var dim = UiKit.Full(screen, "Dim").AddComponent<Image>();
        dim.color = new Color(0, 0, 0, 0.5f);
        UiKit.Picture(screen, "Panel", "UI/LoseMenu/panel", Vector2.Zero);
        UiKit.Label(screen, "Message", Texts.Get("lose.message"), 80, new Vector2(0, 130), new Vector2(800, 110), onWood: true);
        UiKit.Label(screen, "Hint", Texts.Get("lose.hint"), 40, new Vector2(0, 35), new Vector2(800, 60), onWood: true);
        Button(screen, "TryAgain", Texts.Get("lose.try_again"), new Vector2(-180, -150), tryAgain: true);
        Button(screen, "Back", Texts.Get("lose.back"), new Vector2(180, -150), tryAgain: false);
    }

    private static void Button(Transform screen, string name, string caption, Vector2 at, bool tryAgain)
    {
        var image = UiKit.Picture(screen, name, "UI/PauseMenu/button", at);
        UiKit.Caption(image.transform, caption, 36);
        MenuParts.HandCursor(image.gameObject);
        image.gameObject.AddComponent<LoseMenuBtn>().tryAgain = tryAgain;
    }
}
