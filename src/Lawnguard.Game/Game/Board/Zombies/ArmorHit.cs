namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>
/// What one hit does to one armour layer: a hit below the layer's health is soaked up whole and the
/// layer holds with the rest; a hit of its health or more breaks it, and only what is over its health
/// goes on (a hit of exactly its health breaks it and passes nothing).
/// </summary>
/// <param name="Left">The layer's health after the hit; 0 once broken.</param>
/// <param name="Passed">What goes on to the next layer or the body.</param>
/// <param name="Broken">The layer is gone.</param>
public readonly record struct ArmorHit(int Left, int Passed, bool Broken)
{
    /// <summary>A hit of <paramref name="damage"/> on a layer with <paramref name="health"/> left.</summary>
    public static ArmorHit On(int health, int damage) =>
        damage < health ? new ArmorHit(health - damage, 0, false) : new ArmorHit(0, damage - health, true);
}
