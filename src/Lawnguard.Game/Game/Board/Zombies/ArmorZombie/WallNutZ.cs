namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// The wall-nut walker: carries a wall-nut as its first armour. A spent nut stays in its hands with
/// its last crack but absorbs nothing more.
/// </summary>
public class WallNutZ : ArmorZombie
{
    // The nut is not destroyed and shows no fall: a spent one stays in the walker's hands.
    public override int FirstArmorTakeDamage(int theDamage)
    {
        var hit = ArmorHit.On(theFirstArmorHealth, theDamage);
        theFirstArmorHealth = hit.Left;
        if (!hit.Broken)
        {
            FirstArmorBroken();
            return 0;
        }
        theFirstArmor = null;
        theFirstArmorType = 0;
        return hit.Passed;
    }

    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.WallCrackedA, SpriteId.WallCrackedB);

    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (!isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 3 && theStatus != 1 && !isLoseHead) PlantZombieSteps.LosePlantHead(this);
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
