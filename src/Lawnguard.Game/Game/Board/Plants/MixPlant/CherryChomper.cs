using System.Numerics;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The cherry-chomper: every walker it eats goes off in a cherry blast in front of it.</summary>
public class CherryChomper : Chomper
{
    /// <summary>
    /// The held walker, found in the box (or eating this plant), is eaten in a blast; one that cannot be
    /// eaten, or that is no longer in the box, escapes.
    /// </summary>
    public override void BiteEvent()
    {
        LookInBox();
        if (HeldWalker() is { } held)
        {
            foreach (var c in colliders)
            {
                if (held.theTargetPlant == gameObject)
                {
                    Explode(held);
                    return;
                }
                if (c == null || c.gameObject != held.gameObject) continue;
                if (Edible(held)) Explode(held);
                else LetGo();
                return;
            }
        }
        LetGo();
    }

    /// <summary>Eats <paramref name="walker"/> and sets off a cherry blast of this row ahead of the plant.</summary>
    public void Explode(Zombie walker)
    {
        Eat(walker);
        var at = transform.position;
        if (GameAPP.particleTemplates[ParticleType.BombCloud] is { } cloud && board is not null)
        {
            var blast = Instantiate(cloud, new Vector3(at.X + 1.5f, at.Y + 0.5f, 0f), board.transform);
            if (blast.GetComponent<BombCherry>() is { } bomb) bomb.bombRow = thePlantRow;
        }
        GameAPP.PlaySound(SoundId.CherryBlast, 0.5f);
        ScreenShake.shakeDuration = 0.02f;
    }
}
