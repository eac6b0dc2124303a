namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>The cherry-nut walker: carries a cherry nut, which cherry blasts leave alone altogether.</summary>
public class CherryNutZ : WallNutZ
{
    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.CherryNutCrack1, SpriteId.CherryNutCrack2);
}
