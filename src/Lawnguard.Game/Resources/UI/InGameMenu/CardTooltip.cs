using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// The tooltip of the seed card under the pointer (in card choice or in the bank): the plant's name,
/// its cost and what it does, on the upper canvas, below a card in the upper half of the screen and
/// above one in the lower half. None shows while a button is held or something is on the pointer,
/// so a press takes it down. It is checked once a frame and keeps nothing between frames: the shown
/// panel itself says which card it belongs to.
/// </summary>
public sealed class CardTooltip : Component
{
    private const float Gap = 8f, Margin = 10f;

    /// <summary>The card this panel describes.</summary>
    public CardUI? card;

    /// <summary>Once a frame, after input.</summary>
    public static void Refresh()
    {
        if (GameAPP.canvasUp is not { } up) return;
        var wanted = Input.GetMouseButton(0) || HeldItem() ? null : HoveredCard();
        var shown = Shown(up.transform);
        if (shown?.card == wanted) return;
        if (shown is not null) Destroy(shown.gameObject);
        if (wanted is not null) Show(wanted, up.transform);
    }

    private static bool HeldItem() => GameAPP.board?.GetComponent<Mouse>()?.theItemOnMouse != null;

    private static CardUI? HoveredCard()
    {
        for (var t = World.Current.Pointer.Hovered?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CardUI>() is { isActiveAndEnabled: true } card) return card;
        return null;
    }

    private static CardTooltip? Shown(Transform up)
    {
        for (int i = 0; i < up.childCount; i++)
            if (up.GetChild(i).gameObject is { IsDestroyed: false } child && child.GetComponent<CardTooltip>() is { } tip) return tip;
        return null;
    }

    private static void Show(CardUI card, Transform up)
    {
        if (Resources.Load(PlantTooltipTemplate.Path) is not { } template || card.GetComponent<Image>() is not { } face) return;
        var panel = Instantiate(template, up);
        panel.AddComponent<CardTooltip>().card = card;
        SetText(panel, "Name", PlantInfo.Name(card.theSeedType));
        SetText(panel, "Cost", Texts.Format("custom.sun", card.theSeedCost));
        SetText(panel, "Line", PlantInfo.Line(card.theSeedType));
        if (panel.rectTransform is { } rect) rect.anchoredPosition = Place(face) - Canvas.HalfSize;
    }

    private static void SetText(GameObject panel, string part, string words)
    {
        if (panel.transform.FindDescendant(part)?.gameObject.GetComponent<Text>() is { } text) text.text = words;
    }

    /// <summary>The panel's centre in design pixels (y up): beside the card on the side with room, inside the screen.</summary>
    private static Vector2 Place(Image face)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        face.GetDesignCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            (left, right) = (MathF.Min(left, c.X), MathF.Max(right, c.X));
            (bottom, top) = (MathF.Min(bottom, c.Y), MathF.Max(top, c.Y));
        }
        var half = PlantTooltipTemplate.Size / 2;
        float y = (top + bottom) / 2 > Canvas.HalfSize.Y ? bottom - Gap - half.Y : top + Gap + half.Y;
        float x = Math.Clamp((left + right) / 2, half.X + Margin, 2 * Canvas.HalfSize.X - half.X - Margin);
        return new Vector2(x, y);
    }
}
