/*
 * Fires shots through the factory on a bare lawn and checks their position, parent, board slot,
 * lane and drawing order, and that a type without a template yields null.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The projectile factory: where a shot starts, its lane and how it is layered.</summary>
public class LawnBulletTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 500)]
    public void A_shot_starts_at_the_muzzle_on_its_lane_and_draws_above_the_shots_of_lanes_above(int row, int shift)
    {
        var lawn = LawnFixture.Start();
        // Takes slot 0, so the shot under test must land in slot 1.
        lawn.Bullets.SetBullet(0f, 0f, 2, BulletType.Pea, 0);

        var shot = lawn.Bullets.SetBullet(1.5f, 2f, row, BulletType.Pea, 2)!;

        Assert.Equal(new Vector3(1.5f, 2f, 1f), shot.transform.position);
        Assert.Same(lawn.BoardObject.transform, shot.transform.parent);
        Assert.Same(shot, lawn.Board.bulletArray[1]);
        var bullet = shot.GetComponent<Bullet>()!;
        Assert.Equal((row, 2), (bullet.theBulletRow, bullet.theMovingWay));
        // The lane shift is (row + 1) * 100: on row 4 the body's order 2 becomes 502 and the
        // glint's 3 becomes 503. The shadow keeps its own layer and order.
        Assert.Equal(($"bullet{row}", 2 + shift), Layer(shot));
        Assert.Equal(($"bullet{row}", 3 + shift), Layer(shot.transform.Find("Glint")!.gameObject));
        Assert.Equal(("Default", 1), Layer(shot.transform.Find("Shadow")!.gameObject));
    }

    private static (string, int) Layer(GameObject part)
    {
        var sprite = part.GetComponent<SpriteRenderer>()!;
        return (sprite.sortingLayerName, sprite.sortingOrder);
    }

    [Fact]
    public void A_type_without_a_template_makes_no_shot()
    {
        var lawn = LawnFixture.Start();

        Assert.Null(lawn.Bullets.SetBullet(0f, 0f, 1, BulletType.ZombieBlock2, 0));
        Assert.Null(lawn.Bullets.SetBullet(0f, 0f, 1, -1, 0));

        // A refused shot must not take up a slot on the board either.
        Assert.All(lawn.Board.bulletArray, b => Assert.Null(b));
    }
}
