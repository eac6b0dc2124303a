/*
 * Puts a paper walker through fixed amounts of damage and reads off its paper, body, arm, head and
 * animation. Walker loads the template, sets one walker down and steps a frame before handing it
 * over. The paper holds 150 and the body 270: direct hits spend the paper first, a blast takes
 * from both, and a bite reaches the body past the paper.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The paper walker: its paper's wear, losing it, turning angry, and its arm and head.</summary>
public class RosterPaperZombieTests
{
    private static (WalkerFixture lawn, PaperZombie z) Walker()
    {
        var lawn = WalkerFixture.Start();
        PaperZombieTemplates.Register();
        GameAPP.zombieTemplates[ZombieType.Paper] = Resources.Load(PaperZombieTemplates.Path);
        var z = (PaperZombie)lawn.Walker(type: 5, x: 5f);
        lawn.Host.Step();
        return (lawn, z);
    }

    /// <summary>
    /// Only usable while the paper is held, since theSecondArmor is null once it is destroyed.
    /// </summary>
    private static string PaperSprite(Zombie z) => z.theSecondArmor!.GetComponent<SpriteRenderer>()!.sprite!.Path;

    /// <summary>
    /// Full paper is 150, so 51 leaves 99 for stage 1, and 101 leaves 49, under a third, for stage
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50 }, 0, "Zombies/PaperZombie/parts/paper")] // 100 left is not below two thirds
    [InlineData(new[] { 50, 1 }, 1, "Zombies/PaperZombie/paper2")]
    [InlineData(new[] { 101 }, 2, "Zombies/PaperZombie/paper3")] // one hit past both stages
    public void The_paper_wears_in_two_stages(int[] hits, int stage, string sprite)
    {
        var (_, z) = Walker();
        foreach (int hit in hits) z.TakeDamage(Zombie.DirectHit, hit);
        Assert.Equal(stage, z.theSecondArmorBroken);
        Assert.Equal(sprite, PaperSprite(z));
        Assert.Equal(270f, z.theHealth);
    }

    [Fact]
    public void Destroying_the_paper_passes_the_rest_on_drops_the_paper_and_the_walker_turns_angry_and_fast()
    {
        var (lawn, z) = Walker();
        var paper = z.theSecondArmor!;
        // The paper absorbs 150 and the other 20 reach the body: 270 becomes 250.
        z.TakeDamage(Zombie.DirectHit, 170);
        Assert.True(z.losePaper);
        Assert.Null(z.theSecondArmor);
        Assert.Equal((0, 0), (z.theSecondArmorHealth, z.theSecondArmorType));
        Assert.Equal(250f, z.theHealth);
        Assert.True(z.transform.Find("LosePaper")!.gameObject.activeSelf);
        lawn.Host.Step();
        Assert.True(paper.IsDestroyed);
        Assert.Equal("gasp", WalkerFixture.State(z));
        lawn.StepUntil(() => WalkerFixture.State(z) == "angry", 2f);
        lawn.Host.Step();
        float from = WalkerFixture.FootX(z);
        lawn.Run(2f);
        Assert.Equal(from - 2f * WalkerValues.AngryPace, WalkerFixture.FootX(z), 2);
    }

    [Fact]
    public void Holding_its_paper_it_keeps_its_arm_below_two_thirds_and_loses_it_on_the_next_hit_once_the_paper_is_gone()
    {
        var (_, z) = Walker();
        z.TakeDamage(Zombie.Blast, 100); // the paper takes 100 and the body 100
        // 170 is already below 180, two thirds of the body, yet the arm stays while the paper is
        // held.
        Assert.Equal(170f, z.theHealth);
        Assert.False(z.isLoseHand);
        z.TakeDamage(Zombie.DirectHit, 50); // exactly the paper's rest: it goes, nothing passes
        Assert.True(z.losePaper);
        Assert.False(z.isLoseHand);
        // The arm goes only with a new hit; losing the paper was not enough by itself.
        z.TakeDamage(Zombie.DirectHit, 1);
        Assert.True(z.isLoseHand);
        var upper = z.transform.Find("arm_upper")!;
        Assert.Equal("Zombies/PaperZombie/paper_bone", upper.gameObject.GetComponent<SpriteRenderer>()!.sprite!.Path);
        Assert.Equal(System.Numerics.Vector3.One, upper.localScale);
    }

    [Fact]
    public void Its_head_comes_off_only_below_a_tenth_and_then_it_drops_its_paper_and_turns_angry()
    {
        var (lawn, z) = Walker();
        z.TakeDamage(Zombie.Bite, 243); // 27 left: below a third, not below a tenth
        Assert.False(z.isLoseHead);
        z.TakeDamage(Zombie.Bite, 1);
        Assert.True(z.isLoseHead);
        Assert.Equal(1, z.theStatus);
        Assert.True(z.losePaper);
        // losePaper is set although the paper was not worn out: it is still referenced, with its
        // full 150.
        Assert.NotNull(z.theSecondArmor);
        Assert.Equal(150, z.theSecondArmorHealth);
        lawn.Host.Step();
        Assert.Equal("gasp", WalkerFixture.State(z));
    }
}
