using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>On an element of the choosing panel: hides a seed card until the level that opens it is completed.</summary>
public sealed class Card : Component
{
    /// <summary>The card's unlock number: finishing adventure level number - 1 opens it.</summary>
    public int number;

    /// <summary>An ordinary card (no rule reads it).</summary>
    public bool isNormalCard = true;

    /// <summary>The card is open.</summary>
    public bool avaliable;

    protected override void Awake()
    {
    }
}
