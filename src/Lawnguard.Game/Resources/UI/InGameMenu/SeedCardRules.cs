namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// A seed card's recharge and whether it may be picked, as plain arithmetic: the card feeds in its
/// own numbers each frame, so the rules can be checked without a board or a window.
/// </summary>
public static class SeedCardRules
{
    /// <summary>
    /// Recharge time after one more frame. The frame that completes the recharge leaves it past the
    /// full time; the next one sets it exactly, and only then is the card ready.
    /// </summary>
    public static float Recharged(float cd, float fullCD, float deltaTime) => cd < fullCD ? cd + deltaTime : fullCD;

    /// <summary>Fully recharged, affordable with the sun in hand, and its plant not already on the pointer.</summary>
    public static bool CanPick(float cd, float fullCD, int sun, int cost, bool isPickUp) =>
        cd == fullCD && sun >= cost && !isPickUp;

    /// <summary>The developer switch with no recharge: the card is always full and always pickable.</summary>
    public static (float CD, bool IsAvailable) NoCooldown(float fullCD) => (fullCD, true);

    /// <summary>Share of the recharge still to go, shown as the bar over the card; none when it has no recharge.</summary>
    public static float BarFill(float cd, float fullCD) => fullCD > 0 ? 1f - cd / fullCD : 0f;
}
