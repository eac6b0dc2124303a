using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Lays one lawn mower per lane when a level starts.</summary>
public sealed class CreateMower : Component
{
    /// <summary>The mower template's resource path.</summary>
    public const string MowerPath = "Mower/lawn/LawnMower";

    /// <summary>One mower per lane entry; an entry of -1 leaves that lane without one.</summary>
    public void SetMower(int[] roadtype) { }

    /// <summary>One mower on a lane, unless <paramref name="rowtype"/> is -1.</summary>
    public void SetMowerOnRoad(int rowtype, int row) { }

    /// <summary>Parks a mower left of the lawn at local x 3, ready to roll in.</summary>
    public void SetTransform(GameObject mower, int theRow) { }

    /// <summary>Puts the mower's parts on its lane's mower layer.</summary>
    public void SetLayer(GameObject mower, int theRow) { }
}
