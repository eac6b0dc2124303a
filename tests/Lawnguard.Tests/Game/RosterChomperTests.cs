/*
 * Tests the plain chomper's cycle of picking a walker, biting, chewing, swallowing and returning
 * to idle. Picking and biting are two moments: the chosen walker is kept in the chomper's zombie
 * field, and the bite some frames later checks it again. UntilPicked stops between the two, which
 * lets a test move or change the walker before the bite lands. Chewing runs the cycle on to the
 * chew, for tests of what may happen during it. The animator state and swallowCountDown show where
 * in the cycle the chomper is.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class RosterChomperTests
{
    /// <summary>
    /// The chomper stands at column 2 of row 1, and its x is returned so that walkers can be placed
    /// relative to its mouth.
    /// </summary>
    private static (PlantFixture lawn, Chomper chomper, float x) Lawn(int type = PlantType.Chomper)
    {
        var lawn = RosterWallsFixture.Start(ChomperTemplates.Register);
        var chomper = lawn.Plant<Chomper>(type, 2, 1);
        return (lawn, chomper, chomper.transform.position.X);
    }

    private static string State(Plant p) => p.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name;

    /// <summary>Runs until the chomper has picked a walker and fired its bite.</summary>
    private static void UntilPicked(PlantFixture lawn, Chomper c) =>
        Assert.True(lawn.Host.StepUntil(() => c.zombie is not null, 30), "no walker picked");

    [Fact]
    public void Of_two_walkers_in_the_box_the_nearer_is_swallowed_and_the_chewing_starts()
    {
        var (lawn, chomper, x) = Lawn();
        // The farther walker is made first, so picking the first one found would fail the test.
        var far = lawn.Walker(x + 2.0f, 1);
        var near = lawn.Walker(x + 1.1f, 1);
        var head = chomper.transform.Find(ChomperTemplates.Head)!;
        var rest = head.localPosition;

        UntilPicked(lawn, chomper);
        Assert.Equal(near.gameObject, chomper.zombie);
        // 40 steps carry the chomper from the pick past the bite and into the chew, with little of
        // its 40 s countdown used up.
        lawn.Host.Step(40);

        Assert.True(near == null);
        Assert.False(far == null);
        Assert.Equal("chew", State(chomper));
        Assert.InRange(chomper.swallowCountDown, 39f, 40f);
        Assert.Equal(rest, head.localPosition); // the lunge ends where the head sits on its stem
    }

    [Fact]
    public void A_walker_eating_the_chomper_is_bitten_first_whatever_its_row_and_wherever_it_stands()
    {
        var (lawn, chomper, x) = Lawn();
        var inBox = lawn.Walker(x + 1.1f, 1);
        var eater = lawn.Walker(x + 6f, 3);
        // Having the chomper as its target is what puts this walker first: it is 6 units away and
        // two rows off, and the other one is in easy reach.
        eater.theTargetPlant = chomper.gameObject;

        UntilPicked(lawn, chomper);
        lawn.Host.Step(40);

        Assert.True(eater == null);
        Assert.False(inBox == null);
    }

    [Fact]
    public void A_walker_that_leaves_the_box_before_the_biting_frame_escapes_and_the_mouth_goes_back()
    {
        var (lawn, chomper, x) = Lawn();
        var walker = lawn.Walker(x + 1.1f, 1);
        UntilPicked(lawn, chomper);

        // The walker is moved after the pick but before the bite, so only a second look at its
        // position can save it.
        walker.transform.position = walker.transform.position with { X = x + 5f };
        lawn.Host.Step(40);

        Assert.False(walker == null);
        // The field must be cleared, or the chomper would hold on to a walker it failed to bite.
        Assert.Null(chomper.zombie);
        Assert.Equal(0f, chomper.swallowCountDown);
        Assert.Equal("idle", State(chomper));
    }

    public static TheoryData<string, Action<Zombie>> Untouchable => new()
    {
        { "headless", z => z.theStatus = 1 },
        { "lost its head", z => z.isLoseHead = true },
        { "another row", z => z.theZombieRow = 2 },
    };

    [Theory]
    [MemberData(nameof(Untouchable))]
    public void A_walker_in_the_box_is_not_picked_when(string why, Action<Zombie> make)
    {
        var (lawn, chomper, x) = Lawn();
        // The walker is changed before the first step, so the chomper never sees it in a state fit
        // for picking.
        make(lawn.Walker(x + 1.1f, 1));

        // UntilPicked allows the same 30 steps for a pick, so an eligible walker would have been
        // chosen by now.
        lawn.Host.Step(30);

        Assert.True(chomper.zombie is null, why);
        Assert.Equal("idle", State(chomper));
    }

    [Fact]
    public void A_walker_that_loses_its_head_between_the_pick_and_the_bite_escapes()
    {
        var (lawn, chomper, x) = Lawn();
        var walker = lawn.Walker(x + 1.1f, 1);
        UntilPicked(lawn, chomper);

        // The head counts at the bite as well as at the pick, so a walker picked whole is still
        // let go.
        walker.isLoseHead = true;
        lawn.Host.Step(40);

        Assert.False(walker == null);
        Assert.Equal(0f, chomper.swallowCountDown);
    }

    /// <summary>A chomper that has swallowed a walker in its row and is chewing it.</summary>
    private static (PlantFixture lawn, Chomper chomper, float x) Chewing()
    {
        var (lawn, chomper, x) = Lawn();
        lawn.Walker(x + 1.1f, 1);
        UntilPicked(lawn, chomper);
        lawn.Host.Step(40);
        return (lawn, chomper, x);
    }

    [Fact]
    public void A_chomper_does_not_chew_while_the_game_is_paused()
    {
        var (lawn, chomper, _) = Chewing();
        Assert.Equal("chew", State(chomper));
        float left = chomper.swallowCountDown;
        // A countdown already at zero would also stay unchanged, so this guards the comparison
        // below.
        Assert.True(left > 0f, "the chomper is chewing");

        GameAPP.theGameStatus = GameStatus.Paused;
        Time.timeScale = 0f;
        lawn.Host.Step(120);

        Assert.Equal(left, chomper.swallowCountDown);
        Assert.Equal("chew", State(chomper));
    }

    [Fact]
    public void A_chewing_chomper_bites_nothing_then_swallows_and_bites_again_once_idle_and_reset()
    {
        var (lawn, chomper, x) = Chewing();
        var eater = lawn.Walker(x + 6f, 3);
        // A walker eating the chomper is its most urgent target, so leaving even this one alone
        // shows that chewing blocks every pick.
        eater.theTargetPlant = chomper.gameObject;

        lawn.Host.Step(120);
        Assert.Null(chomper.zombie);
        Assert.Equal("chew", State(chomper));

        // 0.05 s is 3 steps at 60 a second, so 6 steps are enough to end the chew and enter the
        // swallow.
        chomper.swallowCountDown = 0.05f;
        lawn.Host.Step(6);
        Assert.Equal("swallow", State(chomper));
        lawn.Host.Step(80); // the swallow clip is over, but 1.5 s have not passed
        Assert.Equal("idle", State(chomper));
        Assert.Null(chomper.zombie);

        // 86 steps have gone by, just under the 90 of the 1.5 s wait, so the next pick comes
        // within the 30 steps allowed here.
        UntilPicked(lawn, chomper);
        Assert.Equal(eater.gameObject, chomper.zombie);
    }

    [Theory]
    [InlineData(PolevaulterZombie.Running, false)]
    [InlineData(PolevaulterZombie.Landed, true)]
    public void A_pole_vaulter_is_eaten_only_once_it_has_jumped(int status, bool eaten)
    {
        var (lawn, chomper, x) = Lawn();
        var vaulter = RosterWallsFixture.Vaulter(lawn, x + 1.1f, 1, status);

        // The vaulter is picked in both cases; whether it still has its pole matters only when the
        // bite lands.
        UntilPicked(lawn, chomper);
        lawn.Host.Step(40);

        Assert.Equal(eaten, vaulter == null);
    }
}
