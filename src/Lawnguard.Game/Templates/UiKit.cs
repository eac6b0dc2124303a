using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// Small builders for interface templates. Positions are design pixels from the parent's centre,
/// y up; a sprite-backed element takes the sprite's own size unless one is given.
/// </summary>
public static class UiKit
{
    /// <summary>Dark-brown ink for labels on parchment.</summary>
    public static readonly Color Ink = Color.FromHex("#3b2410");

    /// <summary>Outline of white labels on wood.</summary>
    public static readonly Color WoodOutline = Color.FromHex("#4a2c10");

    /// <summary>An empty element centred at <paramref name="position"/>.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), size, position);
        return go;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static GameObject Full(Transform parent, string name)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.Stretch();
        return go;
    }

    /// <summary>A picture from an interface sprite (assets/&lt;path&gt;.svg).</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 position, Vector2? size = null)
    {
        var art = Resources.LoadSprite(sprite);
        var go = Node(parent, name, position, size ?? art.Size);
        var image = go.AddComponent<Image>();
        image.sprite = art;
        return image;
    }

    /// <summary>A full-screen picture that lets the pointer through.</summary>
    public static Image Backdrop(Transform parent, string sprite)
    {
        var image = Full(parent, "Background").AddComponent<Image>();
        image.sprite = Resources.LoadSprite(sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label; it never catches the pointer, so presses reach the button beneath.</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Vector2 position,
        Vector2 box, bool onWood = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Node(parent, name, position, box).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.raycastTarget = false;
        label.color = onWood ? Color.white : Ink;
        label.outline = onWood;
        label.outlineColor = WoodOutline;
        return label;
    }

    /// <summary>A label filling its parent (a button's caption).</summary>
    public static Text Caption(Transform parent, string text, float fontSize, bool onWood = true)
    {
        var size = parent is RectTransform rt ? rt.sizeDelta : new Vector2(200, 60);
        return Label(parent, "Text", text, fontSize, Vector2.Zero, size, onWood);
    }

    /// <summary>
    /// Sets a label smaller, down to <paramref name="smallest"/>, until it fits its box; a text still too
    /// wide there is broken into two lines at the space or list mark nearest its middle, set as large as
    /// the two lines fit.
    /// </summary>
    public static void Fit(Text label, float smallest)
    {
        var box = label.rectTransform!.sizeDelta;
        float largest = label.fontSize;
        Shrink(label, box.X, smallest);
        if (label.preferredSize.X <= box.X || BreakNearMiddle(label.text) is not { } two) return;
        label.text = two;
        label.fontSize = MathF.Min(largest, box.Y / (2 * label.lineSpacing));
        Shrink(label, box.X, smallest);
    }

    /// <summary>Sets a label a size smaller at a time, down to <paramref name="smallest"/>, until it is no wider than <paramref name="width"/>.</summary>
    public static void Shrink(Text label, float width, float smallest)
    {
        while (label.preferredSize.X > width && label.fontSize > smallest) label.fontSize -= 1;
    }

    // After a space or a list mark ("、", "，", ","), the one nearest the middle; null when there is none.
    private static string? BreakNearMiddle(string text)
    {
        int best = -1;
        for (int i = 1; i < text.Length - 1; i++)
            if (text[i] is ' ' or '、' or '，' or ',' && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2)))
                best = i;
        return best < 0 ? null : text[..(best + 1)].TrimEnd() + "\n" + text[(best + 1)..].TrimStart();
    }
}
