/*
 * Checks that the engine's static-looking state belongs to one run. One test changes the world,
 * clock, random source and difficulty on a second thread and compares both sides; the other checks
 * which log lines reach a handler.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>Two runs side by side, as test threads are: neither sees the other's world, clock, random draws, session or log.</summary>
public sealed class RunIsolationTests
{
    private static (World world, int draw, float time, int difficulty) RunElsewhere()
    {
        (World, int, float, int) seen = default;
        var thread = new Thread(() =>
        {
            var world = new World { RethrowErrors = true };
            Rng.Seed(99);
            Time.timeScale = 3f;
            GameAPP.difficulty = 7;
            world.Step(0.1f);
            seen = (World.Current, Rng.Range(0, 1_000_000), Time.time, GameAPP.difficulty);
        });
        thread.Start();
        // Join makes the thread finish before its results are read.
        thread.Join();
        return seen;
    }

    [Fact]
    public void A_run_on_another_thread_leaves_this_run_as_it_was()
    {
        var world = new World { RethrowErrors = true };
        Rng.Seed(5);
        int expected = Rng.Range(0, 1_000_000);
        // Seeding again rewinds the generator, so the draw after the other run must equal the
        // first draw of seed 5.
        Rng.Seed(5);
        world.Step(0.1f);

        var other = RunElsewhere();

        Assert.Same(world, World.Current);
        Assert.NotSame(world, other.world);
        Assert.Equal(expected, Rng.Range(0, 1_000_000));
        Assert.Equal((1f, 0.1f, 2), (Time.timeScale, Time.time, GameAPP.difficulty));
        // The same step of 0.1 s gives 0.3 s here because the other run set its time scale to 3.
        Assert.Equal((0.3f, 7), (other.time, other.difficulty));
    }

    [Fact]
    public async Task The_log_hears_its_own_run_and_the_tasks_it_starts_but_not_another_run()
    {
        var heard = new List<string>();
        Log.Written += heard.Add;
        try
        {
            // Another run starts from none of this run's settings, as another test does.
            var other = new Thread(() => Log.Warn("another run"));
            // A new thread normally inherits the execution context. Suppressing the flow makes it
            // a separate run, while Task.Run below inherits the context and is heard.
            using (ExecutionContext.SuppressFlow()) other.Start();
            other.Join();
            await Task.Run(() => Log.Warn("a loading task of this run"));
            Log.Warn("this run");
        }
        finally
        {
            Log.Written -= heard.Add;
        }

        Assert.Equal(["[warn] a loading task of this run", "[warn] this run"], heard);
    }
}
