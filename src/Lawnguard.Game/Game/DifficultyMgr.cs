namespace Lawnguard.Game;

/// <summary>Binds its slider to the difficulty; the value is truncated toward zero.</summary>
public sealed class DifficultyMgr : SettingSlider
{
    protected override float setting
    {
        get => GameAPP.difficulty;
        set => GameAPP.difficulty = (int)value;
    }
}
