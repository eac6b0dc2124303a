/*
 * Builds a projectile from its type's template, places it under this object's transform and gives
 * it its row and way of moving. If a board sits on the same object, the projectile also takes the
 * first empty slot of its bullet array. Layering comes last and depends only on the row.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.CreateNewObject;

/// <summary>Makes projectiles for shooting plants and walkers.</summary>
public sealed class CreateBullet : Component
{
    /// <summary>A projectile of a type at a muzzle point, hitting walkers of <paramref name="theRow"/>; null without a template.</summary>
    public GameObject? SetBullet(float theX, float theY, int theRow, int theBulletType, int theMovingWay)
    {
        var template = theBulletType >= 0 && theBulletType < GameAPP.bulletTemplates.Length ? GameAPP.bulletTemplates[theBulletType] : null;
        if (template is null) return null;
        var at = new Vector3(theX, theY, 1f);
        GameObject bullet;
        if (theBulletType == BulletType.Pea) bullet = InstantiatePooled(template, at, transform);
        else
        {
            bullet = Instantiate(template);
            bullet.transform.SetParent(transform, false);
            // Set after parenting: SetParent with false keeps local values, so a world position
            // given earlier would shift with the parent.
            bullet.transform.position = at;
        }
        if (GetComponent<Board>() is { } board)
        {
            int slot = Array.FindIndex(board.bulletArray, b => b == null);
            // With no empty slot the projectile is still set up and returned, only unlisted.
            if (slot >= 0) board.bulletArray[slot] = bullet;
        }
        if (bullet.GetComponent<Bullet>() is { } behaviour)
        {
            behaviour.theBulletRow = theRow;
            behaviour.theMovingWay = theMovingWay;
        }
        SetLayer(bullet, theRow);
        return bullet;
    }

    private static readonly string[] Layers = ["bullet0", "bullet1", "bullet2", "bullet3", "bullet4", "bullet5"];

    private static void SetLayer(GameObject bullet, int theRow)
    {
        string layer = theRow >= 0 && theRow < Layers.Length ? Layers[theRow] : $"bullet{theRow}";
        // Row 0 adds 100, row 3 adds 400.
        int shift = 100 * theRow + 100;
        for (int i = 0; i < bullet.transform.childCount; i++)
        {
            var child = bullet.transform.GetChild(i).gameObject;
            // A direct child named "Shadow" keeps its own layer and order; deeper children are not
            // visited.
            if (child.name != "Shadow") Shift(child, shift, layer);
        }
        Shift(bullet, shift, layer);
    }

    private static void Shift(GameObject part, int shift, string layer)
    {
        if (part.GetComponent<SpriteRenderer>() is not { } sprite) return;
        // Added, not assigned, so shifted parts keep their order among themselves.
        sprite.sortingOrder += shift;
        sprite.sortingLayerName = layer;
    }
}
