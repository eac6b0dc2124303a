using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>
/// A walker with armour in front of its body: each layer soaks up damage until its health is gone,
/// shows its wear, then falls off and lets the rest of the hit through.
/// </summary>
public class ArmorZombie : Zombie
{
    public override int FirstArmorTakeDamage(int theDamage) =>
        TakeOnLayer(ref theFirstArmor, ref theFirstArmorHealth, ref theFirstArmorType, theDamage, first: true);

    public override int SecondArmorTakeDamage(int theDamage) =>
        TakeOnLayer(ref theSecondArmor, ref theSecondArmorHealth, ref theSecondArmorType, theDamage, first: false);

    // The armour step on one layer's fields: a layer that holds shows its wear; one that breaks is
    // destroyed, shows its fall, and is cleared after the fall has run.
    private int TakeOnLayer(ref GameObject? armor, ref int health, ref int type, int theDamage, bool first)
    {
        var hit = ArmorHit.On(health, theDamage);
        if (!hit.Broken)
        {
            health = hit.Left;
            if (first) FirstArmorBroken();
            else SecondArmorBroken();
            return 0;
        }
        Destroy(armor);
        if (first) FirstArmorFall();
        else SecondArmorFall();
        health = 0;
        type = 0;
        armor = null;
        return hit.Passed;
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
