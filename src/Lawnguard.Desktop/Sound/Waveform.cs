namespace Lawnguard.Desktop.Sound;

/// <summary>The shape of a tone's cycle; noise has none.</summary>
internal enum Waveform { Sine, Triangle, Square, Saw, Noise }
