using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The victory panel "UI/InGameMenu/Victory", shown on the upper canvas once the award has flown,
/// low on the screen so the award's burst shows above it:
/// the win, and the seed card it unlocked with the card's picture (child "Card"), or a line of
/// praise when it unlocked none (child "NoCard"). <see cref="VictoryPanel"/> fills it.
/// </summary>
public static class VictoryTemplate
{
    /// <summary>The names of the plants a seed card can be earned for, by plant type, in the run's language.</summary>
    public static IReadOnlyDictionary<int, string> CardNames =>
        PlantDescriptors.All.Where(p => p.card is not null).ToDictionary(p => p.type, p => PlantInfo.Name(p.type));

    /// <summary>Where the panel stands, from the middle of the screen: its top edge at y 440, under the award's resting place.</summary>
    public static readonly Vector2 PanelAt = new(0, -150);

    public static void Build(GameObject root)
    {
        var screen = MenuParts.ScreenRoot(root);
        var panel = UiKit.Picture(screen, "Panel", "UI/PauseMenu/panel", PanelAt, new Vector2(720, 500));
        panel.raycastTarget = false;
        UiKit.Label(panel.transform, "Title", "", 64, new Vector2(0, 170), new Vector2(640, 84));
        var card = UiKit.Node(panel.transform, "Card", new Vector2(0, -20), new Vector2(640, 260));
        var face = UiKit.Picture(card.transform, "Face", "UI/InGame/card", new Vector2(0, 40), new Vector2(120, 168));
        face.raycastTarget = false;
        UiKit.Picture(face.transform, "Icon", "Plants/PeaShooter/icon", new Vector2(0, 22), new Vector2(94, 94)).raycastTarget = false;
        UiKit.Label(face.transform, "Cost", "", 30, new Vector2(0, -55), new Vector2(82, 36));
        UiKit.Label(card.transform, "Name", "", 38, new Vector2(0, -90), new Vector2(640, 56));
        UiKit.Label(panel.transform, "NoCard", Texts.Get("victory.praise"), 40, new Vector2(0, -10), new Vector2(640, 60));
        root.AddComponent<VictoryPanel>();
    }
}
