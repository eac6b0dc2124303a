using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The bombs and mines: cherry bomb, sun bomb, potato mine, pea-mine and sun-mine, each with its
/// preview, and the blasts, effects and potato shot they make.
/// </summary>
public static class MineTemplates
{
    private const string Cherry = "Plants/CherryBomb/", SunBombArt = "Plants/_Mixer/SunBomb/";
    private const string Potato = "Plants/PotatoMine/", PeaMineArt = "Plants/_Mixer/PeaMine/", SunMineArt = "Plants/_Mixer/SunMine/";

    /// <summary>The lamps of a mine; the dark one carries the pea-mine's muzzle.</summary>
    public const string DarkLamp = "PotatoMine_light1", LitLamp = "PotatoMine_light2";

    private static readonly (int type, Action<GameObject> build, string art)[] Builders =
    [
        (PlantType.CherryBomb, BuildCherryBomb, Cherry),
        (PlantType.SunBomb, BuildSunBomb, SunBombArt),
        (PlantType.PotatoMine, BuildPotatoMine, Potato),
        (PlantType.PeaMine, BuildPeaMine, PeaMineArt),
        (PlantType.SunMine, BuildSunMine, SunMineArt),
    ];

    /// <summary>Registers the five plants, their previews and their blasts and effects.</summary>
    public static void Register()
    {
        foreach (var (type, build, art) in Builders)
        {
            var (_, template, preview) = Array.Find(TypeCatalogue.Plants, p => p.number == type);
            Resources.Register(template, build);
            if (preview is not null) Resources.Register(preview, root => PlantTemplates.BuildPreview(root, art + "icon"));
        }
        BlastTemplates.Register();
    }

    public static void BuildCherryBomb(GameObject root)
    {
        PlantParts.Plant<CherryBomb>(root, PlantType.CherryBomb);
        Bomb(root, Cherry, nameof(CherryBomb.PlaySoundStart), nameof(CherryBomb.Bomb));
    }

    public static void BuildSunBomb(GameObject root)
    {
        PlantParts.Plant<SunBomb>(root, PlantType.SunBomb);
        Bomb(root, SunBombArt, nameof(SunBomb.PlaySoundStart), nameof(SunBomb.Bomb));
    }

    public static void BuildPotatoMine(GameObject root)
    {
        PlantParts.Plant<PotatoMine>(root, PlantType.PotatoMine);
        Mine(root, Potato, null);
    }

    public static void BuildPeaMine(GameObject root)
    {
        PlantParts.Plant<PeaMine>(root, PlantType.PeaMine);
        Mine(root, PeaMineArt, ShootClip());
    }

    public static void BuildSunMine(GameObject root)
    {
        PlantParts.Plant<SunMine>(root, PlantType.SunMine);
        Mine(root, SunMineArt, null);
    }

    /// <summary>
    /// Two cherries on a stalk and the fuse: for 1.2 s they swell, tremble and redden towards the
    /// bang, the sizzle at the start and the explosion at 1.0 s.
    /// </summary>
    private static void Bomb(GameObject root, string art, string start, string bomb)
    {
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", art + "parts/stem", 1);
        PlantParts.Part(root, "cherry_left", art + "parts/cherry_left", 2);
        PlantParts.Part(root, "cherry_right", art + "parts/cherry_right", 3);
        var clip = new AnimationClip("explode", 1.2f)
            .Scale("cherry_left", (0f, 1f, 1f), (0.5f, 1.12f, 1.08f), (0.9f, 1.3f, 1.25f), (1.0f, 1.45f, 1.4f))
            .Scale("cherry_right", (0f, 1f, 1f), (0.5f, 1.1f, 1.12f), (0.9f, 1.25f, 1.3f), (1.0f, 1.4f, 1.45f))
            .Rotation("cherry_left", (0f, 0f), (0.6f, 0f), (0.7f, -6f), (0.8f, 6f), (0.9f, -8f), (1.0f, 8f))
            .Rotation("cherry_right", (0f, 0f), (0.6f, 0f), (0.7f, 6f), (0.8f, -6f), (0.9f, 8f), (1.0f, -8f))
            .Scale("stem", (0f, 1f, 1f), (1.0f, 1.1f, 0.9f))
            .Event(0f, start)
            .Event(1.0f, bomb);
        root.AddComponent<Animator>().controller = new AnimatorController().Float("Speed", 1f)
            .State("explode", clip, speedParameter: "Speed");
    }

    /// <summary>
    /// A mine: the mound it sleeps under, and the risen body carrying its two lamps. It sleeps until
    /// "rise", climbs out in 1.0 s (events at its start and end), then sits armed, breathing, and its
    /// lamp lights for a moment at each blink. <paramref name="shoot"/> is the pea-mine's shot.
    /// </summary>
    private static void Mine(GameObject root, string art, AnimationClip? shoot)
    {
        string parts = art + "parts/";
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "buried", parts + "buried", 1);
        var body = PlantParts.Part(root, "body", parts + "body", 2);
        var dark = PlantParts.Part(root, DarkLamp, parts + "lamp", 3);
        var lit = PlantParts.Part(root, LitLamp, parts + "lamp_lit", 4);
        dark.transform.SetParent(body.transform, true);
        lit.transform.SetParent(body.transform, true);
        if (shoot is not null) PlantParts.Anchor(dark, "Shoot", parts + "lamp", "shoot");
        var rest = body.transform.localPosition;
        var c = new AnimatorController().Float("Speed", 1f).Trigger("rise")
            .State("buried", Buried(), speedParameter: "Speed")
            .State("rise", Rise(rest), speedParameter: "Speed")
            .State("armed", Armed(rest), speedParameter: "Speed")
            .State("flash", Flash(rest), speedParameter: "Speed");
        c.Transition("buried", "rise").When("rise");
        c.Transition("rise", "armed").AtExitTime(1f);
        c.Transition("flash", "armed").AtExitTime(1f);
        if (shoot is not null)
        {
            c.State("shoot", shoot, speedParameter: "Speed");
            c.Transition("shoot", "armed").AtExitTime(1f);
        }
        root.AddComponent<Animator>().controller = c;
    }

    private const string Lit = "body/" + LitLamp;

    private static AnimationClip Buried() => new AnimationClip("buried", 2f, loop: true)
        .Active("buried", (0f, true)).Active("body", (0f, false)).Active(Lit, (0f, false))
        .Scale("buried", (0f, 1f, 1f), (1f, 1.04f, 0.96f), (2f, 1f, 1f));

    private static AnimationClip Rise(Vector3 rest) => new AnimationClip("rise", 1f)
        .Active("buried", (0f, true), (0.45f, false)).Active("body", (0f, true)).Active(Lit, (0f, false))
        .Scale("buried", (0f, 1f, 1f), (0.45f, 1.1f, 0.4f))
        .Position("body", (0f, rest.X, rest.Y - 0.45f), (0.7f, rest.X, rest.Y + 0.1f), (1f, rest.X, rest.Y))
        .Scale("body", (0f, 0.7f, 0.7f), (0.7f, 0.95f, 1.1f), (0.85f, 1.08f, 0.94f), (1f, 1f, 1f))
        .Event(0f, nameof(PotatoMine.AnimStartRise))
        .Event(1f, nameof(PotatoMine.AnimRiseOver));

    private static AnimationClip Armed(Vector3 rest) => Breathe(new AnimationClip("armed", 1.6f, loop: true), rest)
        .Active(Lit, (0f, false));

    private static AnimationClip Flash(Vector3 rest) => Breathe(new AnimationClip("flash", 0.3f), rest)
        .Active(Lit, (0f, true), (0.3f, false));

    private static AnimationClip Breathe(AnimationClip clip, Vector3 rest)
    {
        float l = clip.length;
        return clip.Active("buried", (0f, false)).Active("body", (0f, true))
            .Position("body", (0f, rest.X, rest.Y))
            .Scale("body", (0f, 1f, 1f), (l / 2f, 1.04f, 0.97f), (l, 1f, 1f));
    }

    /// <summary>The pea-mine's shot: the potato leaves at once, then the body kicks back and settles.</summary>
    private static AnimationClip ShootClip() => new AnimationClip("shoot", 0.4f)
        .Active("buried", (0f, false)).Active("body", (0f, true)).Active(Lit, (0f, false))
        .Scale("body", (0f, 1.08f, 0.92f), (0.15f, 0.94f, 1.05f), (0.4f, 1f, 1f))
        .Event(PlantTemplates.Shots(PlantType.PeaMine)[0], nameof(PeaMine.AnimShoot));
}
