using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The pole vaulter: the walker's frame in a tracksuit (its own parts, drawn on the walker's canvas with
/// the same joints, in assets/Zombies/Zombie_polevaulter/parts) carrying a long pole.
/// </summary>
public static class PolevaulterTemplates
{
    public const string Path = "Zombies/Zombie_polevaulter/PolevaulterZombie";

    /// <summary>Part art of the pole vaulter.</summary>
    public const string Parts = "Zombies/Zombie_polevaulter/parts/";

    /// <summary>The pole is held over the upper arm, under the gripping hand.</summary>
    private const int PoleOrder = 9;

    public static void Register() => Resources.Register(Path, Build);

    private static void Build(GameObject root)
    {
        ZombieTemplates.BuildWalker<PolevaulterZombie>(root, ZombieType.Polevaulter);
        // Narrow enough that after landing 2.38 past its take-off it stands clear of the plant it cleared.
        root.GetComponent<BoxCollider2D>()!.size = new Vector2(0.4f, 1.7f);
        Reskin(root.transform);
        var pole = new GameObject("pole");
        pole.transform.SetParent(root.transform, false);
        var sprite = Resources.LoadSprite(Parts + "pole");
        pole.transform.localPosition = new Vector3(sprite.PivotFromFoot, 0f);
        var r = pole.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = PoleOrder;
        root.GetComponent<Animator>()!.controller = PolevaulterClips.Controller;
    }

    /// <summary>Gives every part its tracksuit art: the same joints, so the walker's places and clips hold.</summary>
    private static void Reskin(Transform part)
    {
        for (int i = 0; i < part.childCount; i++)
        {
            var child = part.GetChild(i);
            if (child.gameObject.GetComponent<SpriteRenderer>() is { } r && ArtOf(child.gameObject.name) is { } art)
                r.sprite = Resources.LoadSprite(Parts + art);
            Reskin(child);
        }
    }

    private static string? ArtOf(string name) => name switch
    {
        "Zombie_jaw" => "jaw",
        "LoseArm" => "arm_fall",
        "LoseHead" => "head_fall",
        "arm_far" or "leg_far" or "leg_near" or "body" or "tie" or "head" or "arm_upper" or "arm_lower" => name,
        _ => null,
    };
}
