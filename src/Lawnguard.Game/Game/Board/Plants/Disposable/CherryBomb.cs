namespace Lawnguard.Game.Lawn.Plants.Disposable;

/// <summary>The cherry bomb: swells, goes off once at its animation's exploding frame and vanishes.</summary>
public class CherryBomb : Plant
{
    /// <summary>Called at the exploding frame: the cherry blast cloud over the plant, a short shake, gone.</summary>
    public void Bomb()
    {
        MakeCloud(this, ParticleType.BombCloud, 0);
        GameAPP.PlaySound(SoundId.CherryBlast, 0.5f);
        ScreenShake.shakeDuration = 0.15f;
        Die();
    }

    /// <summary>The fuse's sizzle at the start of the animation.</summary>
    public void PlaySoundStart() => GameAPP.PlaySound(SoundId.Fuse, 0.5f);

    /// <summary>
    /// A blast cloud of a particle number 0.5 above the plant, in the plant's row, under the board and
    /// named after its template; null without a template.
    /// </summary>
    public static BombCherry? MakeCloud(Plant plant, int particle, int bombType)
    {
        var template = GameAPP.particleTemplates[particle];
        var board = plant.board?.transform ?? GameAPP.board?.transform;
        if (template is null || board is null) return null;
        var p = plant.transform.position;
        var cloud = Instantiate(template, new System.Numerics.Vector3(p.X, p.Y + 0.5f, 0f), board);
        var blast = cloud.GetComponent<BombCherry>();
        if (blast is null) return null;
        blast.bombRow = plant.thePlantRow;
        blast.bombType = bombType;
        return blast;
    }
}
