namespace Lawnguard.Desktop.Sound;

/// <summary>What the game's thread asks of one voice, carried to the audio thread by the <see cref="Mixer"/>.</summary>
internal readonly record struct MixCommand(MixCommand.Kind What, MixerVoice Voice, float Value = 0f, bool Loop = false,
    float[]? Samples = null, float Pitch = 1f, int Offset = 0)
{
    public enum Kind { Play, Pause, Resume, Stop, Volume, Pitch, Loop }
}
