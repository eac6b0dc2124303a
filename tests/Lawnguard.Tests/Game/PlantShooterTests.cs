using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class PlantShooterTests
{
    [Theory]
    [InlineData(1, 2.1f, true)]
    [InlineData(1, 0.05f, true)]
    [InlineData(1, 0f, false)]
    [InlineData(1, -1.4f, false)]
    [InlineData(0, 2.1f, false)]
    [InlineData(2, 2.1f, false)]
    public void A_target_is_a_walker_of_the_row_strictly_ahead_of_the_plant(int row, float ahead, bool found)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 2, 1);
        var walker = lawn.Walker(plant.transform.position.X + ahead, row);

        Assert.Equal(found ? walker.gameObject : null, plant.SearchZombie());
    }

    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    public void A_walker_not_yet_on_the_screen_is_no_target(float pastEdge, bool found)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 8, 3);
        // The right screen edge in world units; a walker standing exactly on it still counts as
        // off the screen.
        float edge = Camera.Main!.ScreenToWorldPoint(new System.Numerics.Vector3(Camera.ScreenWidth, 0f, 0f)).X;
        var walker = lawn.Walker(edge + pastEdge, 3);

        Assert.Equal(found ? walker.gameObject : null, plant.SearchZombie());
    }

    [Fact]
    public void The_first_walker_in_list_order_is_the_target_not_the_nearest()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 0, 3);
        // Listed first though farther away; a search for the nearest would return the walker at -2
        // instead.
        var far = lawn.Walker(5f, 3);
        lawn.Walker(-2f, 3);

        Assert.Equal(far.gameObject, plant.SearchZombie());
    }

    [Fact]
    public void Without_a_walker_in_the_row_the_countdown_restarts_every_interval_and_nothing_is_shot()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 1, 2);
        lawn.Walker(3f, 0);
        var restarts = new List<float>();
        float previous = plant.thePlantAttackCountDown;
        for (int frame = 0; frame < 600; frame++)
        {
            lawn.Host.Step();
            // The countdown only falls between restarts, so a rise from one frame to the next
            // marks a restart.
            if (plant.thePlantAttackCountDown > previous) restarts.Add(plant.thePlantAttackCountDown);
            previous = plant.thePlantAttackCountDown;
            Assert.Equal("idle", plant.anim!.GetCurrentAnimatorStateInfo().name);
        }

        // 600 frames are ten seconds. The fixture leaves 1 second on the countdown, then it
        // restarts about every 1.4: at 1, 2.4, 3.8, 5.2, 6.6, 8 and 9.4, so seven, with one to
        // spare either way.
        Assert.InRange(restarts.Count, 6, 8);
        Assert.All(restarts, r => Assert.InRange(r, 1.3f, 1.5f));
        Assert.Empty(lawn.Shots());
    }

    [Theory]
    [InlineData(PlantType.PeaShooter, 1)]
    [InlineData(PlantType.DoubleShooter, 2)]
    [InlineData(PlantType.GatlingPea, 4)]
    public void One_shot_of_a_pea_plant_fires_its_peas_at_the_shooting_frames(int type, int peas)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Shooter>(type, 1, 2);
        lawn.Walker(6f, 2);
        // The animation's pace follows the plant's speed, so it is fixed here to bring all the
        // shooting frames within the steps below.
        plant.thePlantSpeed = 1f;
        plant.thePlantAttackCountDown = 0.001f;

        lawn.Host.Step();
        Assert.Equal("shoot", plant.anim!.GetCurrentAnimatorStateInfo().name);
        // Long enough for the whole shooting animation, but shorter than the attack interval, so
        // no second round adds peas to the count.
        lawn.Host.Step(35);

        var shots = lawn.Shots();
        Assert.Equal(peas, shots.Count);
        Assert.All(shots, s => Assert.IsType<Pea>(s));
        Assert.All(shots, s => Assert.Equal((2, 20, 0), (s.theBulletRow, s.theBulletDamage, s.theMovingWay)));
        Assert.All(shots, s => Assert.True(s.transform.position.X > plant.transform.position.X));
        Assert.Equal("idle", plant.anim.GetCurrentAnimatorStateInfo().name);
    }

    [Fact]
    public void A_pea_hits_the_first_walker_of_its_row_once_splats_and_is_gone()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 0, 1);
        // Stands in the pea's path before the other two, so a hit that ignored rows would show
        // here.
        var otherRow = lawn.Walker(-1.5f, 2);
        var first = lawn.Walker(0f, 1);
        var second = lawn.Walker(0f, 1);
        var pea = plant.AnimShoot()!;

        Assert.True(lawn.Host.StepUntil(() => !pea.activeInHierarchy, 120)); // out of play: destroyed, or back in the pool

        // The two walkers share one spot, so the test does not depend on which is hit: 270 + 270 -
        // 20 = 520, less 270 leaves 250. A pea hurting both would give 230.
        Assert.Equal(250f, first.theHealth + second.theHealth - 270f);
        Assert.Equal(270f, otherRow.theHealth);
        Assert.Equal(1, lawn.Count("PeaSplat"));
        Assert.DoesNotContain(pea, lawn.Board.bulletArray);
    }

    [Fact]
    public void A_pea_that_meets_nothing_leaves_at_the_screen_edge_and_frees_its_slot()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaShooter>(PlantType.PeaShooter, 8, 4);
        var pea = plant.AnimShoot()!;
        // Without this check the last assertion would also pass for a pea that was never listed.
        Assert.Contains(pea, lawn.Board.bulletArray);

        Assert.True(lawn.Host.StepUntil(() => !pea.activeInHierarchy, 120)); // out of play: destroyed, or back in the pool

        Assert.DoesNotContain(pea, lawn.Board.bulletArray);
    }

    [Fact]
    public void A_pea_splat_is_gone_within_half_a_second()
    {
        var lawn = PlantFixture.Start();
        // Made with plain Instantiate, outside the pool, so its end shows as IsDestroyed.
        var splat = EngineObject.Instantiate(GameAPP.particleTemplates[ParticleType.PeaSplat]!, lawn.BoardObject.transform);

        lawn.Host.Step(30);

        Assert.True(splat.IsDestroyed);
    }
}
