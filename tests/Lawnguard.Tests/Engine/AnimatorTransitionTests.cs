/*
 * Checks when an animator leaves one state for another and what it does with names it does not
 * know. The tests build a small controller, set parameters on the animator, step the world and
 * read the current state's name. Parameters are looked at on the next step, and a state entered on
 * a frame already plays during that frame. Exit times are given in clip lengths, so the frame
 * counts depend on the 1 s idle and 0.5 s shoot clips shared by the tests.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.AnimatorFixture;

namespace Lawnguard.Tests.Engine;

public class AnimatorTransitionTests
{
    private static readonly AnimationClip Idle = new("idle", 1f, loop: true);
    private static readonly AnimationClip Shoot = new("shoot", 0.5f);

    /// <summary>
    /// Five separate transitions lead from a to b, so one condition is enough to switch. With
    /// nothing set none may hold: level must start between -1 and 1.5 and mode away from 3. The
    /// final .controller steps back from the last transition to the controller it belongs to.
    /// </summary>
    private static AnimatorController Conditions() => new AnimatorController()
        .Trigger("go").Bool("flag").Float("level").Int("mode")
        .State("a", Idle).State("b", Shoot)
        .Transition("a", "b").When("go")
        .Transition("a", "b").When("flag", true)
        .Transition("a", "b").WhenAbove("level", 1.5f)
        .Transition("a", "b").WhenBelow("level", -1f)
        .Transition("a", "b").WhenEquals("mode", 3)
        .controller;

    /// <summary>
    /// The case with level at exactly 1.5 stays in a, so WhenAbove is a strict comparison.
    /// </summary>
    [Theory]
    [InlineData("go", 1f, "b")]
    [InlineData("flag", 1f, "b")]
    [InlineData("flag", 0f, "a")]
    [InlineData("level", 2f, "b")]
    [InlineData("level", 1.5f, "a")]
    [InlineData("level", -2f, "b")]
    [InlineData("mode", 3f, "b")]
    [InlineData("mode", 2f, "a")]
    public void A_condition_that_holds_switches_the_state_on_the_next_frame(string parameter, float value, string expected)
    {
        var world = NewWorld();
        var (animator, _) = Make(Conditions());
        // The value plays no part for the trigger, which is either set or not.
        switch (parameter)
        {
            case "go": animator.SetTrigger("go"); break;
            case "flag": animator.SetBool("flag", value != 0); break;
            case "level": animator.SetFloat("level", value); break;
            default: animator.SetInteger("mode", (int)value); break;
        }
        world.Step(Frame);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_a_one_shot_returns_at_its_exit_time()
    {
        var world = NewWorld();
        // The way back has an exit time but no condition, so the clip's progress alone ends the
        // shot.
        var controller = new AnimatorController().Trigger("shoot")
            .State("idle", Idle).State("shoot", Shoot)
            .Transition("idle", "shoot").When("shoot")
            .Transition("shoot", "idle").AtExitTime(1f)
            .controller;
        var (animator, _) = Make(controller);
        animator.SetTrigger("shoot");
        Frames(world, 30); // the shot reaches its end (0.5 s) on frame 30 ...
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("shoot"));
        Frames(world, 1); // ... and goes back on the next
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("idle"));
        Frames(world, 60); // a trigger left set would have fired the shot again
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("idle"));
    }

    [Fact]
    public void An_exit_time_below_one_in_a_looping_state_waits_for_that_point_of_the_next_loop()
    {
        var world = NewWorld();
        // The transition needs both the flag and the exit point. Having passed 0.5 before the flag
        // was set does not count.
        var controller = new AnimatorController().Bool("isAttacking")
            .State("walk", Idle).State("eat", Shoot)
            .Transition("walk", "eat").When("isAttacking", true).AtExitTime(0.5f)
            .controller;
        var (animator, _) = Make(controller);
        Frames(world, 40); // 0.67 of the first loop: its half is past
        animator.SetBool("isAttacking", true);
        Frames(world, 50); // up to 1.5 loops
        Assert.Equal("walk", animator.GetCurrentAnimatorStateInfo().name);
        // The point 1.5 is reached on frame 90 and acted upon one frame later, on frame 91.
        Frames(world, 1);
        Assert.Equal("eat", animator.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void Any_state_transitions_come_first_and_never_restart_the_state_they_lead_to()
    {
        var world = NewWorld();
        var die = new AnimationClip("die", 1.5f).Event(0f, "A");
        var controller = new AnimatorController().Bool("isAttacking").Bool("dead")
            .State("walk", Idle).State("eat", Shoot).State("die", die)
            .Transition("walk", "eat").When("isAttacking", true)
            .FromAny("die").When("dead", true)
            .controller;
        var (animator, listener) = Make(controller);
        animator.SetBool("isAttacking", true);
        // Both flags are set before the first step, so walk could go to eat or to die. The
        // transition from any state wins although it was added last.
        animator.SetBool("dead", true);
        Frames(world, 30);
        Assert.Equal("die", animator.GetCurrentAnimatorStateInfo().name);
        // The flag stays true for all 30 frames. If die were entered again, its event at 0 would
        // be logged again.
        Assert.Equal(["A@1"], listener.Calls);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_once_and_change_nothing()
    {
        var world = NewWorld();
        // Two mistakes sit in the controller itself: a target state that does not exist, and a
        // number comparison on a Bool. Both must be reported without stopping walk from playing.
        var controller = new AnimatorController().Float("Speed", 1f).Bool("flag")
            .State("walk", Idle)
            .Transition("walk", "nowhere").When("flag", true)
            .Transition("walk", "walk").WhenAbove("flag", 1f)
            .controller;
        Animator animator = null!;
        var lines = Logged(() =>
        {
            // Made inside the logged action, so that lines written while the controller is being
            // set are caught too.
            animator = Make(controller).animator;
            for (int i = 0; i < 3; i++)
            {
                animator.Play("run");
                animator.SetFloat("Sped", 2f);
                animator.SetBool("Speed", true);
                // Makes the condition of the transition to 'nowhere' hold, so the animator really
                // meets the missing target and has to stay in walk.
                animator.SetBool("flag", true);
                world.Step(Frame);
            }
        });
        // Three wrong calls and two wrong transitions give five lines, although the loop repeats
        // them three times.
        Assert.Equal(5, lines.Count);
        Assert.Contains(lines, l => l.Contains("'run'"));
        Assert.Contains(lines, l => l.Contains("'Sped'"));
        Assert.Contains(lines, l => l.Contains("'Speed' is a Float"));
        Assert.Contains(lines, l => l.Contains("'nowhere'"));
        Assert.Contains(lines, l => l.Contains("'flag' is missing or of another type"));
        Assert.Equal("walk", animator.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(1f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void A_parameter_set_by_the_same_name_every_frame_still_refuses_another_type()
    {
        var world = NewWorld();
        var animator = Make(new AnimatorController().Float("Speed", 1f).State("walk", Idle)).animator;
        var lines = Logged(() =>
        {
            for (int i = 0; i < 2; i++)
            {
                // Sets 2 and then 3, each followed by a refused SetBool on the same name. A name
                // that has been looked up before must still have its type checked, so 3 survives.
                animator.SetFloat("Speed", 2f + i);
                animator.SetBool("Speed", true);
                world.Step(Frame);
            }
        });
        Assert.Equal(3f, animator.GetFloat("Speed"));
        Assert.Single(lines, l => l.Contains("'Speed' is a Float"));
    }
}
