using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The scene's holder of the privacy policy panel that the policy button shows.</summary>
public sealed class InputMgr : Component
{
    /// <summary>The privacy policy panel.</summary>
    public GameObject? pol;
}
