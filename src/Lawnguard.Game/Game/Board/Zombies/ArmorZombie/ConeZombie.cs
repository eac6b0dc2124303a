namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>The cone walker: a traffic cone as its first armour.</summary>
public class ConeZombie : ArmorZombie
{
    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.Cone2, SpriteId.Cone3);

    public override void FirstArmorFall() => DropArmorPieces("LoseCone");
}
