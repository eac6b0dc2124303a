namespace Lawnguard.Desktop.Sound;

/// <summary>A clip's samples at <see cref="Tone.Rate"/>, mono, which the mixer plays where they are.</summary>
internal sealed record ClipSamples(float[] Samples);
