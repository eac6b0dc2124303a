using System.Numerics;
using Lawnguard.Desktop.Rendering;
using Raylib_cs;

namespace Lawnguard.Tests.Desktop;

public class TintRunsTests
{
    // A 40 px square quad at a column of a 50 px grid: neighbours in a row do not touch, one on top does.
    static QuadDraw At(int column, bool lit, int row = 0) => new(default,
        new Rectangle(0, 0, 1, 1), new SpriteQuad(new Rectangle(column * 100, row * 100, 20, 20), new Vector2(10, 10), 0f, false, false),
        Color.White, lit);

    static (List<int> Order, int Switches) Run(params QuadDraw[] quads)
    {
        var order = new List<int>();
        int switches = -1; // Begin makes the plain shader current
        var runs = new TintRuns(_ => switches++, q => order.Add(Array.IndexOf(quads, q)));
        runs.Begin();
        foreach (QuadDraw quad in quads)
            runs.Add(quad);
        runs.Switch(false);
        return (order, switches);
    }

    [Fact]
    public void Apart_quads_are_drawn_in_one_run_of_each_shader()
    {
        (List<int> order, int switches) = Run(At(0, false), At(1, true), At(2, false), At(3, true), At(4, false));

        Assert.Equal([0, 2, 4, 1, 3], order);
        Assert.Equal(2, switches); // to lit and back at the end
    }

    [Fact]
    public void A_quad_over_a_waiting_one_is_drawn_after_it()
    {
        (List<int> order, _) = Run(At(0, false), At(1, true), At(2, false), At(1, false), At(3, true));

        Assert.Equal([0, 2, 1, 4, 3], order);
    }

    [Theory]
    [InlineData(0f, 95f, 95f, 125f, 105f)]   // a 30 x 10 quad, its pivot 5 px in from its top-left, upright
    [InlineData(90f, 95f, 95f, 105f, 125f)]  // turned a quarter clockwise (y down): it now hangs below the pivot
    [InlineData(180f, 75f, 95f, 105f, 105f)]
    public void A_quads_box_holds_its_turned_corners_and_no_more(float degrees, float left, float top, float right, float bottom)
    {
        var quad = new QuadDraw(default, new Rectangle(0, 0, 1, 1),
            new SpriteQuad(new Rectangle(100, 100, 30, 10), new Vector2(5, 5), degrees, false, false), Color.White, false);

        (float l, float t, float r, float b) = quad.Bounds;

        Assert.Equal((left, top, right, bottom), (MathF.Round(l), MathF.Round(t), MathF.Round(r), MathF.Round(b)));
    }

    [Fact]
    public void Every_overlapping_pair_keeps_its_order_in_a_crowd()
    {
        var rng = new Random(7);
        QuadDraw[] quads = Enumerable.Range(0, 400).Select(_ => At(rng.Next(12), rng.Next(4) == 0, rng.Next(3))).ToArray();
        // Equal records would be found twice by IndexOf; the crowd's quads differ in their tint.
        quads = quads.Select((q, i) => q with { Tint = new Color(i % 256, i / 256, 0, 255) }).ToArray();

        (List<int> order, _) = Run(quads);

        Assert.Equal(Enumerable.Range(0, quads.Length), order.Order());
        int[] place = new int[quads.Length];
        for (int i = 0; i < order.Count; i++)
            place[order[i]] = i;
        for (int a = 0; a < quads.Length; a++)
            for (int b = a + 1; b < quads.Length; b++)
                if (quads[a].Overlaps(quads[b]))
                    Assert.True(place[a] < place[b], $"quad {b} drawn before quad {a}, which it overlaps");
    }
}
