namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>The bucket walker: a bucket as its first armour.</summary>
public class BucketZombie : ArmorZombie
{
    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.Bucket2, SpriteId.Bucket3);

    public override void FirstArmorFall() => DropArmorPieces("LoseBucket");
}
