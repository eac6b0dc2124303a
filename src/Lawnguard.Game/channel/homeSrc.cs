using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>The home screen's start button: it opens the screen named after the next level to play.</summary>
public sealed class homeSrc : Component
{
    private const string LevelKey = "Level";

    /// <summary>Loads the screen named by the stored "Level" plus one ("1" when nothing is stored).</summary>
    public void 开始游戏() =>
        SceneManager.LoadScene((PlayerPrefs.GetInt(LevelKey, 0) + 1).ToString(CultureInfo.InvariantCulture));
}
