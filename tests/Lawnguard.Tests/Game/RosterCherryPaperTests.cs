/*
 * Follows one cherry paper walker from a whole paper to the loss of it or of its head, and counts
 * the super cherries it spits. Walker sets up the lawn, the templates and the walker; each test
 * then hits it with one kind of damage and runs the lawn. Losing the paper and being angry are
 * separate states, and the shooting waits for the second.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The cherry paper walker: quiet behind its paper, spitting super cherries once angry.</summary>
public class RosterCherryPaperTests
{
    private static (WalkerFixture lawn, PaperCherryZ z) Walker()
    {
        var lawn = WalkerFixture.Start();
        PaperZombieTemplates.Register();
        CherryShotTemplates.Register();
        // The template tables are filled by loading, so both Register calls must come first, and
        // the walker's entry must be in place before the factory is asked for it.
        GameAPP.bulletTemplates[BulletType.SuperCherry] = Resources.Load(CherryShotTemplates.SuperCherryPath);
        GameAPP.zombieTemplates[ZombieType.PaperCherryZ] = Resources.Load(PaperZombieTemplates.CherryPaperPath);
        var z = lawn.Factory.SetZombie(0, 2, ZombieType.PaperCherryZ, 6f)!.GetComponent<PaperCherryZ>()!;
        z.theSpeed = 1f;
        lawn.Host.Step();
        return (lawn, z);
    }

    /// <summary>
    /// Destroyed shots can leave empty places in the board's array, so these are dropped before the
    /// bullet component is read.
    /// </summary>
    private static List<Bullet> Shots(WalkerFixture lawn) =>
        lawn.Board.bulletArray.Where(b => b != null).Select(b => b!.GetComponent<Bullet>()!).ToList();

    [Fact]
    public void Holding_its_paper_it_never_shoots()
    {
        var (lawn, z) = Walker();
        // 299 is one short of the 300 that takes the paper away, so the paper is still held but
        // shows its worn sprite.
        z.TakeDamage(Zombie.DirectHit, 299);
        lawn.Run(3f);
        Assert.False(z.isAngry);
        Assert.Equal(0f, z.thePlantAttackCountDown);
        Assert.Empty(Shots(lawn));
        Assert.Equal("Zombies/PlantZombie/Paper/CherryPaper2", z.theSecondArmor!.GetComponent<SpriteRenderer>()!.sprite!.Path);
    }

    [Fact]
    public void Once_its_paper_is_gone_and_it_has_roared_it_spits_a_super_cherry_every_half_second()
    {
        var (lawn, z) = Walker();
        z.TakeDamage(Zombie.DirectHit, 300);
        Assert.True(z.losePaper);
        Assert.False(z.isAngry);
        lawn.StepUntil(() => z.isAngry, 2f);
        // At one shot each half second, 1.6 s holds shots at about 0.5, 1.0 and 1.5, and a fourth
        // if one leaves as soon as it is angry.
        lawn.Run(1.6f);
        var shots = Shots(lawn);
        Assert.InRange(shots.Count, 3, 4);
        Assert.All(shots, s => Assert.True(s.isZombieBullet && s is SuperCherryBullet && s.theBulletDamage == 0));
        Assert.InRange(z.thePlantAttackCountDown, 0f, 0.6f);
    }

    [Fact]
    public void Its_head_comes_off_below_a_tenth_with_no_falling_head_and_it_drops_its_paper_but_never_shoots()
    {
        var (lawn, z) = Walker();
        // A bite gets past the paper: 244 is less than the paper can take, yet the head comes off
        // and the paper goes with it. With 270 health, 26 would be left, just under the tenth of
        // 27.
        z.TakeDamage(Zombie.Bite, 244);
        Assert.True(z.isLoseHead);
        Assert.True(z.losePaper);
        Assert.False(z.isLoseHand);
        Assert.False(z.transform.Find("LoseHead")!.gameObject.activeSelf);
        lawn.Run(2f);
        Assert.Empty(Shots(lawn));
    }
}
