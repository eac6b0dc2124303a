using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Makes sun pickups.</summary>
public sealed class CreateCoin : Component
{
    /// <summary>
    /// A pickup on a box (1 above its ground line), or at <paramref name="pos"/> when that is not zero.
    /// Motion 0 pops up and lands first; motion 1 flies to the counter at once. Null without a template.
    /// </summary>
    public GameObject? SetCoin(int theColumn, int theRow, int theCoinType, int theMoveType, Vector3 pos = default) => null;
}
