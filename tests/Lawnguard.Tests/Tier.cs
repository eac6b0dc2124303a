namespace Lawnguard.Tests;

/// <summary>
/// Test tiers, set as a "Tier" trait on the classes that leave the test process: the fast tier is
/// everything else (<c>scripts/test.sh --filter "Tier!=Render&amp;Tier!=Process"</c>).
/// </summary>
public static class Tier
{
    /// <summary>Opens a real window and draws frames (needs a display).</summary>
    public const string Render = "Render";

    /// <summary>Starts the game's executable as a process.</summary>
    public const string Process = "Process";
}
