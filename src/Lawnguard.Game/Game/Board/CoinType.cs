namespace Lawnguard.Game.Lawn;

/// <summary>Pickup type numbers; the sun is the only pickup.</summary>
public static class CoinType
{
    public const int Sun = 0;
}
