using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>A piece of music: the path the game asks for, its file name under assets/Music, whether it loops and its score.</summary>
internal sealed record TrackInfo(string Path, string File, bool Loops, Func<MidiEventCollection> Compose);
