using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The crumbs a walker's bite knocks off a wall: a puff of shell dust at the jaw and a few chips
/// thrown back over the nut (to the left, away from the walker) and up. The cherry-nut's are red.
/// </summary>
public static class NutBiteTemplates
{
    /// <summary>The chips' facings in degrees: up, up-left, left and a little down-left.</summary>
    private static readonly float[] Facings = [80f, 125f, 160f, 200f];

    public static void Register()
    {
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.NutBite), root => BuildBite(root, "Particle/NutPartical/"));
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.CherryNutBite), root => BuildBite(root, "Particle/CherryNutPartical/"));
    }

    /// <summary>A bite's burst from the art folder's "puff" and "chip": short, so a chewing walker's bites don't pile up.</summary>
    public static void BuildBite(GameObject root, string art)
    {
        // Larger than the art: at its natural size the dust is lost against the walker's jacket.
        root.transform.localScale = new System.Numerics.Vector3(1.5f, 1.5f, 1f);
        Part(root, "puff", art + "puff", 0f, 0);
        for (int i = 0; i < Facings.Length; i++) Part(root, "chip" + i, art + "chip", Facings[i], 1);
        var burst = root.AddComponent<SplatBurst>();
        burst.lifetime = 0.35f;
        burst.fleckSpeed = 2f;
    }

    private static void Part(GameObject root, string name, string art, float facing, int order) =>
        // over every row's plants and walkers, under the interface
        ProjectileTemplates.Sprite(root, name, art, facing, order).GetComponent<SpriteRenderer>()!.sortingLayerName = "mower5";
}
