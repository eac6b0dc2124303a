using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Game.Sound;

/// <summary>
/// Keeps the music and sound volumes between runs, under keys of their own. A slider being dragged
/// changes the value every frame; it is written once the value holds still for a frame.
/// </summary>
public static class VolumePrefs
{
    public const string MusicKey = "MusicVolume";
    public const string SoundKey = "SoundVolume";

    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Kept? keptMusic, keptSound;

    private static Kept music => keptMusic ??= new(MusicKey);

    private static Kept sound => keptSound ??= new(SoundKey);

    /// <summary>Reads the saved volumes into the settings; a missing or unreadable one stays as it is.</summary>
    public static void Load()
    {
        GameAPP.gameMusicVolume = music.Load(GameAPP.gameMusicVolume);
        GameAPP.gameSoundVolume = sound.Load(GameAPP.gameSoundVolume);
    }

    /// <summary>Each frame: writes a volume that changed and has now settled.</summary>
    public static void Update()
    {
        music.Follow(GameAPP.gameMusicVolume);
        sound.Follow(GameAPP.gameSoundVolume);
    }

    private sealed class Kept(string key)
    {
        private float last, saved;

        public float Load(float fallback)
        {
            bool ok = float.TryParse(PlayerPrefs.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                && value is >= 0f and <= 1f;
            last = saved = ok ? value : fallback;
            return saved;
        }

        public void Follow(float value)
        {
            bool settled = value == last;
            last = value;
            if (!settled || value == saved) return;
            saved = value;
            PlayerPrefs.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
        }
    }
}
