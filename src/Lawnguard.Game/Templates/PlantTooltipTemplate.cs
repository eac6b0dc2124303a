using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The tooltip of a seed card: the plant's name and cost on top, one line of what it does below.
/// <see cref="CardTooltip"/> fills and places it on the upper canvas.
/// </summary>
public static class PlantTooltipTemplate
{
    public const string Path = "UI/InGameMenu/PlantTooltip";

    /// <summary>The panel's size in design pixels.</summary>
    public static readonly Vector2 Size = new(460, 120);

    public static void Register() => Resources.RegisterUI(Path, Build);

    public static void Build(GameObject root)
    {
        root.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), Size, Vector2.Zero);
        var plate = UiKit.Picture(root.transform, "Plate", "UI/InGame/tip_plate", Vector2.Zero, Size);
        plate.raycastTarget = false;
        UiKit.Label(plate.transform, "Name", "", 32, new Vector2(-55, 24), new Vector2(290, 44), onWood: true, alignment: TextAnchor.MiddleLeft);
        UiKit.Label(plate.transform, "Cost", "", 28, new Vector2(140, 24), new Vector2(120, 44), onWood: true, alignment: TextAnchor.MiddleRight);
        UiKit.Label(plate.transform, "Line", "", 24, new Vector2(0, -24), new Vector2(420, 40), onWood: true);
        root.AddComponent<PanelMark>();
    }
}
