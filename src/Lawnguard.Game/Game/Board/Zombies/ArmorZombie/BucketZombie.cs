namespace Lawnguard.Game;

/// <summary>The bucket walker: a bucket as its first armour.</summary>
public class BucketZombie : ArmorZombie
{
    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, 3, 4);

    public override void FirstArmorFall() => DropArmorPieces("LoseBucket");
}
