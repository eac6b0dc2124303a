namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The sun bomb: a cherry bomb whose golden blast leaves a sun for every walker it burns to ash.</summary>
public class SunBomb : Plant
{
    /// <summary>Called at the exploding frame: the sun blast cloud over the plant, a short shake and its bang, gone.</summary>
    public void Bomb()
    {
        CherryBomb.MakeCloud(this, ParticleType.SunBombCloud, 1);
        ScreenShake.shakeDuration = 0.15f;
        GameAPP.PlaySound(SoundId.Explosion, 0.5f);
        Die();
    }

    /// <summary>The fuse's sizzle at the start of the animation.</summary>
    public void PlaySoundStart() => GameAPP.PlaySound(SoundId.Fuse, 0.5f);
}
