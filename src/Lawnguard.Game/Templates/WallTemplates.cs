using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The walls: wall-nut, iron nut and the rolling big wall-nut. A standing nut's first three children
/// are its looks (whole, cracked, badly cracked), each a shell with its face; the shadow comes after.
/// </summary>
public static class WallTemplates
{
    private const string Nut = "Plants/WallNut/";
    private const string Iron = "Plants/WallNut/IronNut/";

    /// <summary>Radius of the big nut's shell in world units, for a roll without slipping.</summary>
    private const float BigRadius = 0.9f;

    /// <summary>The big nut's rolling speed, units per second.</summary>
    public const float RollSpeed = 3f;

    private static readonly (int type, Action<GameObject> build, string? icon)[] Builders =
    [
        (PlantType.WallNut, BuildWallNut, Nut + "icon"),
        (PlantType.IronNut, BuildIronNut, Iron + "icon"),
        (PlantType.BigWallNut, BuildBigWallNut, null),
        (PlantType.CherryNut, BuildCherryNut, Cherry + "icon"),
        (PlantType.SunNut, BuildSunNut, Sun + "icon"),
        (PlantType.PotatoNut, BuildPotatoNut, Potato + "icon"),
    ];

    private const string Cherry = "Plants/_Mixer/CherryNut/";
    private const string Sun = "Plants/_Mixer/SunNut/";
    private const string Potato = "Plants/_Mixer/PotatoNut/";

    public static void Register() => RegisterPlants(Builders);

    /// <summary>Registers each plant's template and, with an icon, its preview, at the catalogue's paths.</summary>
    public static void RegisterPlants((int type, Action<GameObject> build, string? icon)[] builders)
    {
        foreach (var (type, build, icon) in builders)
        {
            var (_, template, preview) = Array.Find(TypeCatalogue.Plants, p => p.number == type);
            Resources.Register(template, build);
            if (preview is not null && icon is not null) Resources.Register(preview, root => PlantTemplates.BuildPreview(root, icon));
        }
    }

    public static void BuildWallNut(GameObject root) =>
        Standing<WallNut>(root, PlantType.WallNut, Nut + "parts/body", Nut + "crackedA", Nut + "crackedB", Nut + "parts/");

    public static void BuildIronNut(GameObject root) =>
        Standing<WallNut>(root, PlantType.IronNut, Iron + "parts/body", Iron + "crackedA", Iron + "crackedB", Iron + "parts/");

    public static void BuildCherryNut(GameObject root) =>
        Standing<CherryNut>(root, PlantType.CherryNut, Cherry + "parts/body", Cherry + "crack1", Cherry + "crack2", Cherry + "parts/");

    /// <summary>The sun-nut: a nut with the sunflower's ruff turning gently behind its shell.</summary>
    public static void BuildSunNut(GameObject root)
    {
        var idle = Rock().Rotation("petals", (0f, 0f), (1.2f, 8f), (2.4f, 0f));
        Standing<SunNut>(root, PlantType.SunNut, Sun + "parts/body", Sun + "crackedA", Sun + "crackedB", Sun + "parts/", idle);
        PlantParts.Part(root, "petals", Sun + "parts/petals", 0);
    }

    /// <summary>The potato-nut: a nut with a warning lamp on its crown that "flash" lights for a moment.</summary>
    public static void BuildPotatoNut(GameObject root)
    {
        var flash = new AnimationClip("flash", 0.4f).Active("lamp/lamp_lit", (0f, true), (0.3f, false));
        Standing<PotatoNut>(root, PlantType.PotatoNut, Potato + "parts/body", Potato + "crackedA", Potato + "crackedB", Potato + "parts/", flash: flash);
        var lamp = PlantParts.Part(root, "lamp", Potato + "parts/lamp", 3);
        var lit = PlantParts.Part(lamp, "lamp_lit", Potato + "parts/lamp_lit", 4);
        lit.transform.localPosition = Vector3.Zero;
        lit.SetActive(false);
    }

    /// <summary>
    /// A standing nut: three looks as children 0 to 2 (the whole shell with its face, then the two
    /// cracked shells with the worried face), the shadow, and a gentle rocking on its foot (or the
    /// <paramref name="idle"/> given); a <paramref name="flash"/> clip becomes the state "flash" that returns to idle.
    /// </summary>
    public static void Standing<T>(GameObject root, int type, string whole, string cracked, string badly, string faces,
        AnimationClip? idle = null, AnimationClip? flash = null) where T : Plant, new()
    {
        var plant = PlantParts.Plant<T>(root, type);
        plant.isNut = true;
        Look(root, Looks[0], whole, faces + "face");
        Look(root, Looks[1], cracked, faces + "face_hurt").SetActive(false);
        Look(root, Looks[2], badly, faces + "face_hurt").SetActive(false);
        PlantParts.Shadow(root, 1f);
        var c = PlantParts.Controller(idle ?? Rock(), null);
        // The blink is a warning: it keeps its own pace while the nut stands still under a walker's bite.
        if (flash is not null) c.State("flash", flash).Transition("flash", "idle").AtExitTime(1f);
        root.AddComponent<Animator>().controller = c;
    }

    /// <summary>A standing nut's looks: whole, cracked, badly cracked.</summary>
    public static readonly string[] Looks = ["Look0", "Look1", "Look2"];

    /// <summary>One look: a shell part with its face drawn over it (both share the shell's pivot).</summary>
    public static GameObject Look(GameObject root, string name, string shell, string face)
    {
        var look = PlantParts.Part(root, name, shell, 1);
        PlantParts.Part(look, "face", face, 2).transform.localPosition = Vector3.Zero;
        return look;
    }

    /// <summary>The nut's breath: every look rocks a little on its foot and swells.</summary>
    private static AnimationClip Rock()
    {
        var clip = new AnimationClip("idle", 2.4f, loop: true);
        foreach (string look in Looks)
            clip.Rotation(look, (0f, 0f), (0.6f, 2f), (1.8f, -2f), (2.4f, 0f))
                .Scale(look, (0f, 1f, 1f), (1.2f, 1.03f, 0.97f), (2.4f, 1f, 1f));
        return clip;
    }

    /// <summary>The big nut: one shell spinning about its middle as its body carries it right.</summary>
    public static void BuildBigWallNut(GameObject root)
    {
        var plant = PlantParts.Plant<BigWallNut>(root, PlantType.BigWallNut);
        plant.isNut = true;
        var trigger = root.GetComponent<BoxCollider2D>()!;
        trigger.size = new Vector2(1.6f, 1.6f);
        trigger.offset = new Vector2(0f, 0.9f);
        root.AddComponent<Rigidbody2D>().velocity = new Vector2(RollSpeed, 0f);
        PlantParts.Shadow(root, 1.6f);
        PlantParts.Part(root, "body", Nut + "BigWallNut/parts/body", 1);
        float turn = 2f * MathF.PI * BigRadius / RollSpeed;
        var roll = new AnimationClip("roll", turn, loop: true).Rotation("body", (0f, 0f), (turn, -360f));
        root.AddComponent<Animator>().controller = new AnimatorController().State("roll", roll);
    }
}
