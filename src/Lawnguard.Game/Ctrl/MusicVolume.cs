namespace Lawnguard.Game.Ctrl;

/// <summary>Binds its slider to the music volume.</summary>
public sealed class MusicVolume : SettingSlider
{
    protected override float setting
    {
        get => GameAPP.gameMusicVolume;
        set => GameAPP.gameMusicVolume = value;
    }
}
