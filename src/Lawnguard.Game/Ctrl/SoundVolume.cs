namespace Lawnguard.Game.Ctrl;

/// <summary>Binds its slider to the sound-effect volume.</summary>
public sealed class SoundVolume : SettingSlider
{
    protected override float setting
    {
        get => GameAPP.gameSoundVolume;
        set => GameAPP.gameSoundVolume = value;
    }
}
