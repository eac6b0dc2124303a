using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// The iron-nut walker: carries an iron nut and wears a bucket; when its head comes off the bucket
/// drops onto the lawn as a tool the player can pick up.
/// </summary>
public class BucketNutZ : WallNutZ
{
    public const string BucketPath = "Items/Bucket";

    public override void FirstArmorBroken() =>
        theFirstArmorBroken = WearArmor(theFirstArmor, theFirstArmorHealth, theFirstArmorMaxHealth, theFirstArmorBroken, SpriteId.IronNut2, SpriteId.IronNut3);

    public override void BodyTakeDamage(int theDamage)
    {
        bool hadHead = !isLoseHead && theStatus != 1;
        if (hadHead && theHealth - theDamage < theMaxHealth / 3) DropBuckets();
        base.BodyTakeDamage(theDamage);
    }

    // One bucket item for every head piece, where that piece is, before the head goes.
    private void DropBuckets()
    {
        var template = Resources.Load(BucketPath);
        if (template is null) return;
        foreach (var child in DirectChildren())
        {
            if (!child.CompareTag("ZombieHead")) continue;
            var at = child.transform.position;
            Instantiate(template, at with { Z = -2f }, board?.transform ?? GameAPP.board?.transform);
        }
    }
}
