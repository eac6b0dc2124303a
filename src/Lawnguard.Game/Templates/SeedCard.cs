namespace Lawnguard.Game.Templates;

/// <summary>
/// A plant's seed card in the choosing panel: the unlock number <see cref="Card.IsOpen"/> reads (the panel's order),
/// its cost in sun, its recharge in seconds and its picture.
/// </summary>
public sealed record SeedCard(int number, int cost, float recharge, string icon);
