namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// The paper walker: reads a newspaper that shields it (the second armour). When the paper is
/// destroyed, or its head comes off first, it drops the paper and walks on angry and fast.
/// </summary>
public class PaperZombie : PaperWalker
{
    /// <summary>The paper has come off.</summary>
    public bool losePaper;

    protected override bool PaperLost { get => losePaper; set => losePaper = value; }

    public override void SecondArmorBroken() =>
        theSecondArmorBroken = WearArmor(theSecondArmor, theSecondArmorHealth, theSecondArmorMaxHealth, theSecondArmorBroken, SpriteId.Paper2, SpriteId.Paper3);
}
