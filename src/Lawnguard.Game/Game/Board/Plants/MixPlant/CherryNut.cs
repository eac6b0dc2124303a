using System.Numerics;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The cherry-nut: a wall-nut that goes off like a cherry bomb however it dies, shovelled included.</summary>
public class CherryNut : WallNut
{
    public override void Die()
    {
        var at = transform.position;
        if (GameAPP.particleTemplates[ParticleType.BombCloud] is { } cloud && board is not null)
        {
            var blast = Instantiate(cloud, new Vector3(at.X, at.Y + 0.5f, 0f), board.transform);
            if (blast.GetComponent<BombCherry>() is { } bomb) bomb.bombRow = thePlantRow;
        }
        GameAPP.PlaySound(SoundId.CherryBlast, 0.5f);
        ScreenShake.shakeDuration = 0.15f;
        base.Die();
    }
}
