namespace Lawnguard.Desktop.Sound;

/// <summary>A track's samples: the tune and its crowd layer (null when it has none).</summary>
internal sealed record TrackSamples(float[] Tune, float[]? Crowd);
