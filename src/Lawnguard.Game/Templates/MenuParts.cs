using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>Pieces shared by the menu screens: wooden buttons with captions and the hand cursor.</summary>
public static class MenuParts
{
    /// <summary>A wooden button whose art has a lit twin at "&lt;sprite&gt;_hover".</summary>
    public static T WoodButton<T>(Transform parent, string name, string sprite, Vector2 position, string caption,
        float fontSize, int buttonNumber, GameObject? menu) where T : MenuButton, new()
    {
        var image = UiKit.Picture(parent, name, sprite, position);
        UiKit.Caption(image.transform, caption, fontSize);
        HandCursor(image.gameObject);
        var button = image.gameObject.AddComponent<T>();
        button.highLightSprite = Resources.LoadSprite(sprite + "_hover");
        button.buttonNumber = buttonNumber;
        button.thisMenu = menu;
        return button;
    }

    /// <summary>The pointing hand while the pointer is over the element.</summary>
    public static void HandCursor(GameObject element)
    {
        var change = element.AddComponent<CursorChange>();
        change.cur = Resources.LoadSprite("UI/Cursor/hand");
        change.hotSpot = change.cur.Pivot;
    }

    /// <summary>A screen's root: it covers the canvas.</summary>
    public static Transform ScreenRoot(GameObject root)
    {
        var rect = root.rectTransform ?? throw new InvalidOperationException("Screens are interface objects");
        rect.Stretch();
        return rect;
    }
}
