using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// A component that follows the pointer while the primary button is held after a press on it (or
/// on a child without a drag handler of its own): called in the press frame and every frame after
/// until the release.
/// </summary>
internal interface IDragHandler
{
    /// <summary>The pointer's world point on the handler's canvas.</summary>
    void OnDrag(Vector3 worldPoint);
}
