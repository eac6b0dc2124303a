using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Puts plants on the lawn: box rules, fusion, anchoring, listing, timers, birth effects and layering.</summary>
public sealed class CreatePlant : Component
{
    /// <summary>
    /// Sets a plant of <paramref name="theSeedType"/> (or moves <paramref name="glovePlant"/>) on a box; returns the
    /// plant now standing there (fusion included), or null when nothing was placed.
    /// </summary>
    public GameObject? SetPlant(int theColumn, int theRow, int theSeedType, GameObject? glovePlant = null) => null;

    /// <summary>True when a plant of that type may stand on the box without fusion.</summary>
    public bool CheckBox(int theBoxColumn, int theBoxRow, int theSeedType) => true;

    /// <summary>True when a listed plant with isPot stands on the box.</summary>
    public bool GetPot(int thePotColumn, int thePotRow) => false;

    /// <summary>Fresh random speed and shot/production timers by type.</summary>
    public void SetPlantAttributes(int type, GameObject plant) { }

    /// <summary>Birth effects of some hybrids (cherry blasts, suns).</summary>
    public void UniqueEvent(int theSeedType, GameObject plant, int theRow) { }

    /// <summary>Stands the plant's shadow on <paramref name="position"/> and parents it to the board.</summary>
    public void SetTransform(GameObject plant, Vector3 position) { }

    /// <summary>Puts the plant's sprites into its row's plant layer, ordered by column.</summary>
    public void SetLayer(int theColumn, int theRow, GameObject plant) { }

    /// <summary>Fuses the held type with a plant on the box; returns the hybrid, or null.</summary>
    public GameObject? CheckMix(int theBoxColumn, int theBoxRow, int theSeedType, GameObject? glovePlant) => null;

    /// <summary>True when a fusion result is still locked behind its challenge.</summary>
    public bool Lim(int theResult) => false;
}
