using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Effects;

/// <summary>
/// The white hit flash of a plant or a walker, one per object and started again on every hit: the
/// brightness of its materials goes 1, 2, 3, 4 and back down by 0.25 to 1, one value per fixed step.
/// A hit during a flash starts it over, as the newest flash is the one that shows.
/// </summary>
public sealed class HitFlash : FixedTimer
{
    private const int Steps = 16;

    private List<Material> lit = new(), before = new();

    public HitFlash(Component owner) : base(owner) { }

    /// <summary>The brightness at step <paramref name="n"/> (0 is the moment of the hit).</summary>
    public static float Brightness(int n) => n <= 3 ? n + 1 : (19 - n) * 0.25f;

    /// <summary>The materials to flash next, emptied for the caller to fill before <see cref="Flash"/>.</summary>
    public List<Material> NextMaterials()
    {
        (before, lit) = (lit, before);
        lit.Clear();
        return lit;
    }

    /// <summary>
    /// Starts the flash on the materials given. A material the last flash was still lighting and this
    /// one leaves out (a piece knocked off) ends on 1, where its flash would have ended.
    /// </summary>
    public void Flash()
    {
        if (running)
        {
            foreach (var m in before)
                if (!lit.Contains(m)) m.brightness = 1f;
        }
        Restart();
    }

    protected override bool Step(int n)
    {
        if (n >= Steps) return false;
        float b = Brightness(n);
        foreach (var m in lit) m.brightness = b;
        return true;
    }
}
