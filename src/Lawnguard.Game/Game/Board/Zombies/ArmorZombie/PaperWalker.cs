using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// A walker reading behind a paper, its second armour. When the paper is destroyed, or its head comes
/// off first, it drops the paper and turns angry. It keeps its arm while it holds the paper, and its
/// head comes off only below a tenth of its health.
/// </summary>
public abstract class PaperWalker : ArmorZombie
{
    // The flag stays a field of each walker (`losePaper`): the state hash reads a walker's fields from
    // its own type down, so a field here would change the cherry paper walker's order.
    /// <summary>The paper has come off.</summary>
    protected abstract bool PaperLost { get; set; }

    /// <summary>The paper flutters down and the walker turns angry.</summary>
    public override void SecondArmorFall()
    {
        DropArmorPieces("LosePaper");
        GameAPP.PlaySound(SoundId.PaperRip, 0.5f);
        anim?.SetTrigger("losePaper");
        PaperLost = true;
    }

    /// <summary>The angry roar; called by the animation after the paper is lost.</summary>
    public virtual void AngrySound() => GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Roar, SoundId.RoarLast), 0.5f);

    /// <summary>Losing the head first makes the walker drop its paper.</summary>
    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (ArmComesOff(PaperLost, isLoseHand, theHealth, theMaxHealth)) LoseArm();
        if (!HeadComesOff(theHealth, theMaxHealth, theStatus, isLoseHead)) return;
        KnockHeadOff();
        if (!PaperLost) SecondArmorFall();
    }

    /// <summary>The head comes off and falls.</summary>
    protected virtual void KnockHeadOff() => LoseHead();

    // The bone of the forearm shows, drawn at the arm's own scale.
    protected override void ShowStump(GameObject upperArm)
    {
        if (upperArm.GetComponent<SpriteRenderer>() is { } r) r.sprite = GameAPP.spriteTable[SpriteId.PaperBone];
    }

    /// <summary>The arm comes off below two thirds of the maximum health, but not while the paper is held.</summary>
    public static bool ArmComesOff(bool paperLost, bool armOff, float health, int maxHealth) =>
        paperLost && !armOff && health < 2 * maxHealth / 3;

    /// <summary>The head comes off below a tenth of the maximum health (whole tenths), once.</summary>
    public static bool HeadComesOff(float health, int maxHealth, int status, bool headOff) =>
        health < maxHealth / 10 && status != 1 && !headOff;
}
