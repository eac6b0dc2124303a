namespace Lawnguard.Game;

/// <summary>
/// The wall-nut walker: carries a wall-nut as its first armour. A spent nut stays in its hands with
/// its last crack but absorbs nothing more.
/// </summary>
public class WallNutZ : ArmorZombie
{
    public override int FirstArmorTakeDamage(int theDamage)
    {
        if (theDamage < theFirstArmorHealth)
        {
            theFirstArmorHealth -= theDamage;
            FirstArmorBroken();
            return 0;
        }
        int passed = theDamage - theFirstArmorHealth;
        theFirstArmor = null;
        theFirstArmorHealth = 0;
        theFirstArmorType = 0;
        return passed;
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
