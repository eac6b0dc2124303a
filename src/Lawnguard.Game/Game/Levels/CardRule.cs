namespace Lawnguard.Game.Levels;

/// <summary>How a level hands out its seed cards.</summary>
public enum CardRule
{
    /// <summary>The player chooses from the cards earned so far.</summary>
    Choose,

    /// <summary>Only the level's own cards are offered, open whatever the player has earned.</summary>
    Given,

    /// <summary>Only the present's card, each present a random plant.</summary>
    PresentOnly,
}
