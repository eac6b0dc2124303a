using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// One almanac page: the figure on a patch of lawn at the left; at the right the name, the line of what
/// it does, its numbers, and a plant's fusions (a locked one with the challenge that opens it) or the
/// first level a walker comes in. A page not yet met shows the silhouette and how to meet it.
/// </summary>
public static class AlmanacPage
{
    /// <summary>The name shown for an entry not yet met.</summary>
    public static string Unknown => Texts.Get("almanac.unknown");

    private static readonly Color ValueInk = Color.FromHex("#7a2e10");

    /// <summary>The grey of a fusion still locked.</summary>
    public static readonly Color LockedInk = new(0.45f, 0.4f, 0.36f, 1f);

    // The right column: its left edge and width, and the rows' heights.
    private const float Left = -150, Width = 860;
    private const float FigureTop = 160, FigureStep = 50, FigureWidth = 286, LabelWidth = 150;
    private const float LineStep = 38, HintStep = 32;

    public static string NameOf(bool plant, int type) => plant ? PlantInfo.Name(type) : WalkerInfo.Name(type);

    public static void Plant(Transform page, int type)
    {
        bool met = AlmanacFacts.PlantMet(type);
        Stage(page, type, plant: true, met);
        if (!met)
        {
            Unmet(page, Texts.Get("almanac.unmet.plant"));
            return;
        }
        float y = Figures(page, AlmanacFacts.PlantFigures(type), 3);
        Fusions(page, type, y - 20);
    }

    public static void Walker(Transform page, int type)
    {
        bool met = AlmanacFacts.WalkerMet(type);
        Stage(page, type, plant: false, met);
        string first = AlmanacFacts.FirstLevel(type) ?? Texts.Get("almanac.first_level.random");
        if (!met)
        {
            Unmet(page, Texts.Format("almanac.unmet.walker", first));
            return;
        }
        float y = Figures(page, AlmanacFacts.WalkerFigures(type), 2);
        Line(page, "FirstLevel", Texts.Format("almanac.first_level", first), 30, y - 20);
    }

    // The figure on its lawn patch, with the name and the line above the right column.
    private static void Stage(Transform page, int type, bool plant, bool met)
    {
        var stage = UiKit.Node(page, "Stage", new Vector2(-470, -10), new Vector2(540, 640));
        stage.AddComponent<Image>().color = AlmanacList.TileColour;
        var feet = UiKit.Node(stage.transform, Almanac.EntryName(plant, type), new Vector2(0, plant ? -170 : -230), new Vector2(10, 10));
        AlmanacFigure.Stand(feet.transform, type, plant, plant ? 2.2f : 1.6f, silhouette: !met);
        Line(page, "Name", met ? NameOf(plant, type) : Unknown, 56, 290);
        if (met) Line(page, "Line", plant ? PlantInfo.Line(type) : WalkerInfo.Line(type), 30, 225);
    }

    private static void Unmet(Transform page, string how) => Line(page, "HowToMeet", how, 28, 200);

    /// <summary>The numbers, <paramref name="columns"/> a row, each as "Figure.key" with its label and value; returns the height below them.</summary>
    private static float Figures(Transform page, List<AlmanacFacts.Figure> figures, int columns)
    {
        for (int i = 0; i < figures.Count; i++)
        {
            var (key, label, value) = figures[i];
            var cell = UiKit.Node(page, $"Figure.{key}", new Vector2(Left + FigureWidth * (i % columns + 0.5f), FigureTop - FigureStep * (i / columns)),
                new Vector2(FigureWidth, FigureStep)).transform;
            UiKit.Label(cell, "Label", Texts.Format("almanac.figure", label), 28, new Vector2(LabelWidth / 2 - FigureWidth / 2, 0), new Vector2(LabelWidth, FigureStep),
                alignment: TextAnchor.MiddleLeft);
            float valueWidth = FigureWidth - LabelWidth;
            UiKit.Label(cell, "Value", value, 30, new Vector2(FigureWidth / 2 - valueWidth / 2, 0), new Vector2(valueWidth, FigureStep),
                alignment: TextAnchor.MiddleLeft).color = ValueInk;
        }
        int rows = (figures.Count + columns - 1) / columns;
        return FigureTop - FigureStep * (rows - 0.5f);
    }

    // What the plant is fused from and what it fuses into; a locked fusion says which challenge opens it.
    private static void Fusions(Transform page, int type, float y)
    {
        var from = AlmanacFacts.MadeFrom(type).ToList();
        if (from.Count > 0)
        {
            y = Heading(page, "FromTitle", Texts.Get("almanac.from"), y);
            if (AlmanacFacts.IsLocked(type)) y = Hint(page, "FromLock", type, y);
            for (int i = 0; i < from.Count; i++)
                y = Item(page, $"From{i}", $"{PlantInfo.Name(from[i].first)} + {PlantInfo.Name(from[i].second)}", false, y);
        }
        var into = AlmanacFacts.FusesInto(type).ToList();
        if (into.Count == 0) return;
        y = Heading(page, "IntoTitle", Texts.Get("almanac.into"), y);
        for (int i = 0; i < into.Count; i++)
        {
            var (other, result) = into[i];
            bool locked = AlmanacFacts.IsLocked(result);
            y = Item(page, $"Into{i}", $"+ {PlantInfo.Name(other)} → {PlantInfo.Name(result)}", locked, y);
            if (locked) y = Hint(page, $"IntoLock{i}", result, y);
        }
    }

    private static float Heading(Transform page, string name, string text, float y)
    {
        Line(page, name, text, 28, y - LineStep / 2);
        return y - LineStep;
    }

    private static float Item(Transform page, string name, string text, bool locked, float y)
    {
        var line = Line(page, name, text + (locked ? Texts.Get("almanac.locked") : ""), 26, y - LineStep / 2, indent: 30);
        if (locked) line.color = LockedInk;
        return y - LineStep;
    }

    private static float Hint(Transform page, string name, int result, float y)
    {
        var hint = Line(page, name, ChallengeRules.UnlockHint(result), 22, y - HintStep / 2 + 4, indent: 60);
        hint.color = LockedInk;
        // A long list of challenges is set a little smaller rather than run off the page.
        UiKit.Shrink(hint, Width - 60, 16);
        return y - HintStep;
    }

    private static Text Line(Transform page, string name, string text, float fontSize, float y, float indent = 0) =>
        UiKit.Label(page, name, text, fontSize, new Vector2(Left + indent + (Width - indent) / 2, y), new Vector2(Width - indent, fontSize * 1.5f),
            alignment: TextAnchor.MiddleLeft);
}
