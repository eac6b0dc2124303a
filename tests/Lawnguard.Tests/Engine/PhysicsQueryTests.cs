/*
 * Checks that the Physics2D overlap queries find colliders by their exact shape, in creation
 * order, and see changes made since the last step. The tests first call Lawn, which makes a new
 * World and fills it with a box, a circle and a switched-off box. The queries take no world
 * argument, so Lawn must run before them even where its result is dropped. Names then joins the
 * hits into one string, so a single comparison covers both which colliders were found and their
 * order.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class PhysicsQueryTests
{
    // A 2 x 1 box centred at the origin (x -1..1, y -0.5..0.5) and a circle of radius 1 at (5, 0),
    // made in that order, and a small box far away that is switched off.
    private static World Lawn()
    {
        var world = new World { RethrowErrors = true };
        new GameObject("box").AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        circle.radius = 1;
        circle.transform.position = new Vector3(5, 0, 0);
        // This box shares the circle's centre, so a query that ignored the enabled flag would add
        // "off" to results that expect only the circle.
        var off = new GameObject("off").AddComponent<BoxCollider2D>();
        off.transform.position = new Vector3(5, 0, 0);
        off.enabled = false;
        return world;
    }

    /// <summary>
    /// The order is kept as the query gave it, with no sorting, so "box,circle" and "circle,box"
    /// are different results. No hits give an empty string.
    /// </summary>
    private static string Names(Collider2D[] found) => string.Join(",", found.Select(c => c.name));

    /// <summary>
    /// For (5.72, 0.72) the offset from the circle's centre is 0.72 on both axes: 0.5184 + 0.5184 =
    /// 1.0368, just over the squared radius of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, "box")]          // the corner
    [InlineData(1.001f, 0f, "")]
    [InlineData(5f, 1f, "circle")]         // top of the circle
    [InlineData(5.72f, 0.72f, "")]         // inside the circle's bounds, outside the circle
    public void A_point_finds_what_contains_it_edges_included(float x, float y, string expected)
    {
        Lawn();
        Assert.Equal(expected, Names(Physics2D.OverlapPointAll(new Vector2(x, y))));
        // No row has more than one hit, so the single-result query must agree with the list, and
        // gives null where the list is empty.
        Assert.Equal(expected == "" ? null : expected, Physics2D.OverlapPoint(new Vector2(x, y))?.name);
    }

    /// <summary>
    /// For (1.8, 1.2) the nearest box point is the corner (1, 0.5). The squared distance is 0.64 +
    /// 0.49 = 1.13, over 1, though the bounds of the two shapes overlap. The negative radius is
    /// tried from inside the box, where taking its absolute value would give a hit.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, "box")]        // touches the box's right edge
    [InlineData(2f, 0f, 0.99f, "")]
    [InlineData(3f, 0f, 2f, "box,circle")] // touches both, in creation order
    [InlineData(1.8f, 1.2f, 1f, "")]       // near the box's corner, outside it
    [InlineData(0f, 0f, -1f, "")]          // a negative radius finds nothing
    public void A_circle_finds_what_it_touches(float x, float y, float radius, string expected)
    {
        Lawn();
        Assert.Equal(expected, Names(Physics2D.OverlapCircleAll(new Vector2(x, y), radius)));
    }

    /// <summary>
    /// Width and height are full sizes: 2.98 reaches 1.49 each way from 2.5 and leaves a gap of
    /// 0.01 on both sides, while 3 just touches both shapes.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 3f, 1f, "box,circle")]   // x 1..4: touches both
    [InlineData(2.5f, 0f, 2.98f, 1f, "")]          // x 1.01..3.99
    [InlineData(0f, 1f, 1f, 1f, "box")]            // y 0.5..1.5: the top edge
    [InlineData(4.2f, 1.2f, 0.2f, 0.2f, "")]       // the circle's bounding corner
    public void A_box_finds_what_it_touches(float x, float y, float w, float h, string expected)
    {
        Lawn();
        Assert.Equal(expected, Names(Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(w, h), 0f)));
    }

    [Fact]
    public void Queries_see_moves_and_switches_made_since_the_last_step()
    {
        var world = Lawn();
        // The one step comes before the changes, so every later result has to come from the
        // current state and not from positions kept by the step.
        world.Step(0.02f);
        var box = GameObject.Find("box")!;
        Assert.Equal("box", Names(Physics2D.OverlapPointAll(Vector2.Zero)));

        box.transform.position = new Vector3(5, 0, 0);
        Assert.Equal("", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        Assert.Equal("box,circle", Names(Physics2D.OverlapPointAll(new Vector2(5, 0))));

        // The box now spans x 4.95..5.05, so at 5.5 only the circle is left.
        box.GetComponent<BoxCollider2D>()!.size = new Vector2(0.1f, 0.1f);
        Assert.Equal("circle", Names(Physics2D.OverlapPointAll(new Vector2(5.5f, 0))));

        GameObject.Find("off")!.GetComponent<BoxCollider2D>()!.enabled = true;
        EngineObject.Destroy(box); // pending until the end of the frame, already out of the queries
        // "off" is enabled last but was created after the circle, and creation order decides its
        // place.
        Assert.Equal("circle,off", Names(Physics2D.OverlapPointAll(new Vector2(5, 0))));
    }

    [Fact]
    public void A_collider_moved_under_an_object_being_destroyed_is_out_of_the_queries_and_moved_back_is_in_again()
    {
        var world = Lawn();
        world.Step(0.02f);
        var box = GameObject.Find("box")!;
        var doomed = new GameObject("doomed");
        EngineObject.Destroy(doomed);

        // The box itself is not destroyed here; being below a doomed parent is enough to hide it,
        // and leaving that parent undoes it.
        box.transform.SetParent(doomed.transform);
        Assert.Equal("", Names(Physics2D.OverlapPointAll(Vector2.Zero)));

        box.transform.SetParent(null);
        Assert.Equal("box", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
        var part = new GameObject("part");
        // With false the part keeps its local position, so it lands on the box at the origin,
        // where the last query looks.
        part.transform.SetParent(box.transform, false);
        part.AddComponent<BoxCollider2D>();
        EngineObject.Destroy(box); // the collider on its part goes with it
        Assert.Equal("", Names(Physics2D.OverlapPointAll(Vector2.Zero)));
    }

    [Fact]
    public void A_collider_on_a_part_follows_a_grandparent_that_moves_scales_or_takes_it_over()
    {
        var world = Lawn();
        var walker = new GameObject("walker");
        var body = new GameObject("body");
        body.transform.SetParent(walker.transform);
        new GameObject("shin").AddComponent<BoxCollider2D>().transform.SetParent(body.transform);
        world.Step(0.02f);
        Assert.Equal("box,shin", Names(Physics2D.OverlapPointAll(Vector2.Zero)));

        // Only the top of the chain moves, two levels above the collider, so a change has to reach
        // descendants further down than direct children.
        walker.transform.position = new Vector3(0, 3, 0);
        Assert.Equal("shin", Names(Physics2D.OverlapPointAll(new Vector2(0, 3))));
        // The shin's 1 x 1 box becomes 4 x 4 around (0, 3) and reaches x = 2, so 1.9 is inside.
        walker.transform.localScale = new Vector3(4, 4, 1);
        Assert.Equal("shin", Names(Physics2D.OverlapPointAll(new Vector2(1.9f, 3))));

        var cart = new GameObject("cart");
        cart.transform.position = new Vector3(0, -3, 0);
        // Without keeping the world position, the shin drops the walker's scale and offset: it is
        // 1 x 1 around (0, -3), so 0.4 is inside its half width of 0.5.
        body.transform.SetParent(cart.transform, worldPositionStays: false);
        Assert.Equal("", Names(Physics2D.OverlapPointAll(new Vector2(0, 3))));
        Assert.Equal("shin", Names(Physics2D.OverlapPointAll(new Vector2(0.4f, -3))));
    }

    [Fact]
    public void A_layer_mask_leaves_out_other_layers()
    {
        Lawn();
        GameObject.Find("circle")!.layer = 5;
        // A radius of 2 from here touches both shapes, so only the mask can leave one out.
        var centre = new Vector2(3, 0);
        Assert.Equal("circle", Names(Physics2D.OverlapCircleAll(centre, 2f, 1 << 5)));
        Assert.Equal("box", Names(Physics2D.OverlapCircleAll(centre, 2f, ~(1 << 5))));
    }

    [Fact]
    public void Scale_grows_shapes_and_a_big_panel_is_found_anywhere_on_it()
    {
        Lawn();
        var panel = new GameObject("panel").AddComponent<BoxCollider2D>();
        panel.size = new Vector2(1, 0.5f);
        // The size becomes 20 x 1, so the panel spans x -10..10 in spite of the negative scale.
        panel.transform.localScale = new Vector3(-20, 2, 1); // mirrored and wide
        var dot = new GameObject("dot").AddComponent<CircleCollider2D>();
        dot.transform.position = new Vector3(0, 3, 0);
        // The circle stays round and takes the larger scale: 0.5 * 3 = 1.5, so 1.45 along x is
        // inside although x is not scaled.
        dot.transform.localScale = new Vector3(1, 3, 1);

        Assert.Equal("box,panel", Names(Physics2D.OverlapPointAll(new Vector2(-0.5f, 0.5f))));
        Assert.Equal("panel", Names(Physics2D.OverlapPointAll(new Vector2(-9.9f, -0.4f))));
        Assert.Equal("dot", Names(Physics2D.OverlapPointAll(new Vector2(1.45f, 3f))));
    }
}
