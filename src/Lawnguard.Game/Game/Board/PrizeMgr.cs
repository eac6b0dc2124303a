using System.Collections;
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The award the last walker drops: it falls in a short arc; clicked, it marks the level completed,
/// flies to the lower right and shrinks, bursts into light, and 3 s later the level is left.
/// </summary>
public sealed class PrizeMgr : Component
{
    /// <summary>Sideways speed of the drop, to the left.</summary>
    public float horizontalSpeed = 1.5f;

    /// <summary>Initial upward speed of the drop.</summary>
    public float verticalSpeed = 4f;

    /// <summary>Downward acceleration of the drop.</summary>
    public float gravity = 9.8f;

    /// <summary>Current drop velocity.</summary>
    public Vector2 velocity;

    /// <summary>Where the drop started.</summary>
    public Vector2 startPosition;

    /// <summary>The drop has ended.</summary>
    public bool isLand;

    /// <summary>The trophy look: the light takes its colour from child 0's sprite.</summary>
    public bool isTrophy;

    /// <summary>Where the award template is registered.</summary>
    public const string TrophyPath = "Board/Award/Trophy";

    /// <summary>Claims the award if the pointer is on it.</summary>
    public void Click()
    {
    }

    /// <summary>Flies the award to the lower right, shrinking it.</summary>
    public IEnumerator MoveAndScaleObject()
    {
        yield break;
    }

    /// <summary>The light burst, colour from the award's own sprite.</summary>
    public IEnumerator LightOut()
    {
        yield break;
    }

    /// <summary>The light burst, colour from child 0's sprite.</summary>
    public IEnumerator LightOutT()
    {
        yield break;
    }

    /// <summary>Saves progress and returns to the level menu.</summary>
    public void GoBack()
    {
    }
}
