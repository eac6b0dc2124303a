using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// A walker with armour in front of its body: each layer soaks up damage until its health is gone,
/// shows its wear, then falls off and lets the rest of the hit through.
/// </summary>
public class ArmorZombie : Zombie
{
    public override int FirstArmorTakeDamage(int theDamage)
    {
        if (theDamage < theFirstArmorHealth)
        {
            theFirstArmorHealth -= theDamage;
            FirstArmorBroken();
            return 0;
        }
        Destroy(theFirstArmor);
        FirstArmorFall();
        int passed = theDamage - theFirstArmorHealth;
        theFirstArmorHealth = 0;
        theFirstArmorType = 0;
        theFirstArmor = null;
        return passed;
    }

    public override int SecondArmorTakeDamage(int theDamage)
    {
        if (theDamage < theSecondArmorHealth)
        {
            theSecondArmorHealth -= theDamage;
            SecondArmorBroken();
            return 0;
        }
        Destroy(theSecondArmor);
        SecondArmorFall();
        int passed = theDamage - theSecondArmorHealth;
        theSecondArmorHealth = 0;
        theSecondArmorType = 0;
        theSecondArmor = null;
        return passed;
    }

    /// <summary>After a hit the first armour survived: its wear sprite.</summary>
    public virtual void FirstArmorBroken() { }

    /// <summary>After a hit the second armour survived: its wear sprite.</summary>
    public virtual void SecondArmorBroken() { }

    /// <summary>The first armour is destroyed: show it falling.</summary>
    public virtual void FirstArmorFall() { }

    /// <summary>The second armour is destroyed: show it falling.</summary>
    public virtual void SecondArmorFall() { }

    /// <summary>
    /// The two wear stages of an armour: below two thirds of its maximum the stage-1 sprite, below one
    /// third the stage-2 sprite; returns the new stage. One hit may pass both.
    /// </summary>
    protected static int WearArmor(GameObject? armor, int health, int maxHealth, int stage, int stage1Sprite, int stage2Sprite)
    {
        if (health < 2 * maxHealth / 3 && stage <= 0)
        {
            stage = 1;
            SetSprite(armor, stage1Sprite);
        }
        if (health < maxHealth / 3 && stage <= 1)
        {
            stage = 2;
            SetSprite(armor, stage2Sprite);
        }
        return stage;
    }

    private static void SetSprite(GameObject? armor, int sprite)
    {
        if (armor != null && armor.GetComponent<SpriteRenderer>() is { } r) r.sprite = GameAPP.spriteTable[sprite];
    }

    /// <summary>Shows the falling-armour pieces named <paramref name="pieceName"/> among the direct children.</summary>
    protected void DropArmorPieces(string pieceName)
    {
        foreach (var child in DirectChildren())
            if (child.name == pieceName) DropPiece(child);
    }
}
