using Lawnguard.Engine;

namespace Lawnguard.Game.Sound;

/// <summary>
/// One piece of music: the tune, and the crowd layer (drums) that plays in step with it and swells
/// in while the lawn is crowded; null when the piece has none.
/// </summary>
public sealed record MusicTrack(AudioClip tune, AudioClip? crowd, bool loops);
