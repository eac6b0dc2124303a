/*
 * Puts a real walker beside a real potato mine and steps frames until one destroys the other. Both
 * tests take the lawn and a still-buried mine from MineUnderWalker, then either leave the
 * countdown alone or cut it short once the walker is biting.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Real walkers on real mines: biting a buried one, and setting off an armed one.</summary>
public class RosterMinePlayTests
{
    private static (WalkerFixture lawn, PotatoMine mine) MineUnderWalker(bool armed)
    {
        var lawn = WalkerFixture.Start();
        MineTemplates.Register();
        GameAPP.plantTemplates[PlantType.PotatoMine] = Resources.Load(TypeCatalogue.Plants[4].template);
        foreach (var (number, path) in TypeCatalogue.Particles)
            if (Resources.Has(path)) GameAPP.particleTemplates[number] = Resources.Load(path);
        var mine = (PotatoMine)lawn.RealPlant(PlantType.PotatoMine, 3, 2);
        lawn.Host.Step();
        if (armed)
        {
            mine.riseCountDown = 0.001f;
            lawn.StepUntil(() => mine.isAready, 2f);
        }
        return (lawn, mine);
    }

    [Fact]
    public void A_walker_eats_a_buried_mine_without_setting_it_off()
    {
        var (lawn, mine) = MineUnderWalker(armed: false);
        var walker = lawn.Walker(ZombieType.Normal, 2, mine.transform.position.X + 0.6f);
        var go = mine.gameObject;

        // The local is never reassigned; it compares equal to null once the engine object is
        // destroyed, so the wait ends when the mine is eaten.
        lawn.StepUntil(() => go == null, 8f);

        Assert.Equal(270f, walker.theHealth);
        Assert.False(walker.isDying);
    }

    [Fact]
    public void A_walker_cannot_hurt_a_rising_mine_and_is_blown_up_once_it_is_armed()
    {
        var (lawn, mine) = MineUnderWalker(armed: false);
        var walker = lawn.Walker(ZombieType.Normal, 2, mine.transform.position.X + 0.6f);
        lawn.StepUntil(() => walker.isAttacking, 5f);
        mine.riseCountDown = 0.001f;
        // Two frames take the mine into its rise; health is read after them, so earlier bites do
        // not spoil the later comparison.
        lawn.Host.Step(2);
        int health = mine.thePlantHealth;
        var go = mine.gameObject;

        lawn.StepUntil(() => walker.isDying || walker.theHealth < 0f, 3f);

        Assert.True(mine.isActive);
        Assert.Equal(health, mine.thePlantHealth);
        lawn.Run(0.3f);
        Assert.True(go == null);
    }
}
