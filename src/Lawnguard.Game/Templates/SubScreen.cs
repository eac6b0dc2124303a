using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>A parchment screen over the main menu, closed by its button back to the menus.</summary>
public static class SubScreen
{
    private const float TitleGap = 10;

    /// <summary>Where a panel of this height is centred so its top edge stays just below the main menu's title sign.</summary>
    public static float BelowTitle(float height) => MainMenuTemplate.TitleBottom - TitleGap - height / 2;

    /// <summary>Dimmer, panel (centred at height <paramref name="y"/>), title and close button; returns the panel to fill.</summary>
    public static Transform Frame(GameObject root, string panelSprite, Vector2 size, float y, string title)
    {
        var screen = MenuParts.ScreenRoot(root);
        UiKit.Full(screen, "Dim").AddComponent<Image>().color = new Color(0, 0, 0, 0.45f);
        var panel = UiKit.Picture(screen, "Panel", panelSprite, new Vector2(0, y), size).transform;
        UiKit.Label(panel, "Title", title, 60, new Vector2(0, size.Y / 2 - 70), new Vector2(600, 80));
        MenuParts.WoodButton<PauseMenu_Btn>(panel, "Close", "UI/PauseMenu/button", new Vector2(0, -size.Y / 2 + 70),
            Texts.Get("menu.close"), 36, 10, root);
        return panel;
    }
}
