/*
 * A real pea shooter fires at a walker in its own row while the tests watch frame by frame. One
 * test records the stages of the walker's decline in order, and the other listens to the log to
 * see which contacts the walker reports.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Walkers against real plants: the road of a shot from the pea shooter to the walker's fall.</summary>
public class WalkerPlayTests
{
    [Fact]
    public void Peas_take_the_arm_then_the_head_and_the_walker_falls_before_it_reaches_the_shooter()
    {
        var lawn = WalkerFixture.Start();
        var shooter = lawn.RealPlant(PlantType.PeaShooter, 0, 2);
        var z = lawn.Walker(row: 2, x: 5f);
        var seen = new List<string>();
        // Each stage is noted only the first time it holds, so the list gives the order of first
        // appearance. Stages reached in the same frame are noted in the order of the calls below.
        void Note(bool happened, string what)
        {
            if (happened && !seen.Contains(what)) seen.Add(what);
        }
        for (int frame = 0; frame < 60 * 40 && !z.gameObject.IsDestroyed; frame++)
        {
            lawn.Host.Step();
            Note(z.theHealth < 270, "hit");
            Note(z.isLoseHand, "arm");
            Note(z.isLoseHead, "head");
            Note(z.isDying, "fall");
        }
        Assert.Equal(["hit", "arm", "head", "fall"], seen);
        Assert.True(z.gameObject.IsDestroyed);
        Assert.Equal(0, lawn.Board.theNumOfZombie);
        Assert.DoesNotContain(z.gameObject, lawn.Board.zombieArray);
        // The shooter's untouched health shows that the walker fell before it could bite.
        Assert.Equal(300, shooter.thePlantHealth);
    }

    [Fact]
    public void A_pea_that_hits_a_walking_walker_is_not_taken_for_a_plant_leaving_its_bite()
    {
        var lawn = WalkerFixture.Start();
        lawn.RealPlant(PlantType.PeaShooter, 0, 2);
        var z = lawn.Walker(row: 2, x: 5f);
        var lines = new List<string>();
        void Note(string line) => lines.Add(line);
        Log.Written += Note;
        Log.Verbose = true; // the contact lines are verbose ones
        try
        {
            // Waits until three peas of 20 have landed, which is 210 health or less.
            lawn.StepUntil(() => z.theHealth <= 270 - 3 * 20);
        }
        finally
        {
            // The log's event and verbose flag are static, so they are put back even when the wait
            // fails; otherwise they would carry over into other tests.
            Log.Written -= Note;
            Log.Verbose = false;
        }
        Assert.DoesNotContain(lines, l => l.Contains("退出碰撞"));
        Assert.False(z.isAttacking);
    }
}
