namespace Lawnguard.Game.Templates;

/// <summary>
/// The seed cards of the choosing panel, in the panel's order: the unlock number <see cref="Card.IsOpen"/>
/// reads, the plant it sets, its cost in sun, its recharge in seconds and its picture, from the card plants'
/// <see cref="PlantDescriptor.card"/>.
/// </summary>
public static class SeedCardValues
{
    public static readonly (int number, int type, int cost, float recharge, string icon)[] Cards = PlantDescriptors.All
        .Where(p => p.card is not null).OrderBy(p => p.card!.number)
        .Select(p => (p.card!.number, p.type, p.card.cost, p.card.recharge, p.card.icon)).ToArray();
}
