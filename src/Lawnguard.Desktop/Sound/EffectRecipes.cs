/*
 * Builds one table from sound number to a peak level and a list of tones, filled once when the
 * class is initialised and then shared by its readers. An entry either spells out its tones or
 * calls a helper that returns the same pair. Composite entries take only the tones of a helper's
 * result, set a peak of their own and drop the helper's. Repeated parts (bites, scoops, rips,
 * notes) are the same tone built again with a later start, in seconds from the start of the sound.
 */
using Lawnguard.Game;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// How each sound number of the game is made: a peak level and the tones mixed for it. Variants of
/// one sound (the three wet hits, the two shots) share a recipe with a different pitch or seed.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>Every sound number the game asks for, with its recipe.</summary>
    public static readonly IReadOnlyDictionary<int, (float peak, Tone[] tones)> All = new Dictionary<int, (float, Tone[])>
    {
        // Entries are set by index, so if two keys ever had the same number the later recipe would
        // silently replace the earlier one instead of throwing.
        [SoundId.Splat] = Splat(1f, 1),
        [SoundId.Splat + 1] = Splat(1.2f, 2),
        [SoundId.SplatLast] = Splat(0.85f, 3),
        [SoundId.Shot] = Shot(1f),
        [SoundId.ShotLast] = Shot(1.15f),
        [SoundId.Fall] = Fall(bounce: false),
        [SoundId.FallLast] = Fall(bounce: true),
        [SoundId.LimbOff] = (0.6f, [new(Waveform.Sine, 170, 80, 0.16f, 0.05f), new Tone(Waveform.Noise, 1, 1, 0.1f, 0.03f, 0.5f).Band(800)]),
        [SoundId.Chomp] = Chomp(2, 1f, 1),
        [SoundId.ChompLast] = Chomp(2, 1.15f, 2),
        [SoundId.ChompNut] = Chomp(3, 0.9f, 3),
        [SoundId.Gulp] = Chomp(1, 0.75f, 4),
        [SoundId.ConeHit] = Knock(420, 1),
        [SoundId.ConeHitLast] = Knock(470, 2),
        [SoundId.BucketHit] = Clang(523, 1),
        [SoundId.BucketHitLast] = Clang(587, 2),
        [SoundId.Tap] = (0.4f, [new(Waveform.Triangle, 1200, 900, 0.05f, 0.012f)]),
        [SoundId.ShovelPick] = (0.45f, [new Tone(Waveform.Noise, 1, 1, 0.18f, 0.06f, 0.7f).Band(3200, 2), new(Waveform.Sine, 1760, 1700, 0.25f, 0.07f, 0.5f, 0.04f)]),
        [SoundId.ShovelDig] = (0.6f, [Scoop(0f), Scoop(0.14f), new(Waveform.Sine, 140, 70, 0.2f, 0.06f, 0.5f)]),
        [SoundId.SeedPick] = (0.45f, [new(Waveform.Sine, 700, 1400, 0.1f, 0.05f), new(Waveform.Triangle, 1400, 1500, 0.08f, 0.03f, 0.3f, 0.05f)]),
        [SoundId.Refuse] = (0.5f, [Buzz(0f), Buzz(0.14f)]),
        [SoundId.Hover] = (0.25f, [new(Waveform.Sine, 2600, 2400, 0.025f, 0.006f)]),
        [SoundId.ButtonPress] = (0.5f, [new Tone(Waveform.Noise, 1, 1, 0.02f, 0.005f, 0.6f).High(2000), new(Waveform.Triangle, 620, 560, 0.09f, 0.03f)]),
        [SoundId.Pause] = (0.5f, [new(Waveform.Triangle, 880, 880, 0.16f, 0.08f), new(Waveform.Triangle, 660, 660, 0.3f, 0.12f, 1f, 0.13f)]),
        [SoundId.AwardFlight] = (0.7f, [.. Arpeggio([523.3f, 659.3f, 784f, 1046.5f], 0.09f), new Tone(Waveform.Noise, 1, 1, 1.2f, 0.4f, 0.15f, 0.3f).High(6000)]),
        [SoundId.MainMenu] = (0.5f, Chord([261.6f, 329.6f, 392f], 1.1f)),
        [SoundId.Fuse] = (0.55f, [new Tone(Waveform.Noise, 1, 1, 0.9f, 0.6f, 0.8f) { Attack = 0.1f }.High(4000), new(Waveform.Sine, 300, 1200, 0.9f, 0.6f, 0.5f)]),
        [SoundId.Explosion] = Boom(1.6f, 900, 0.95f),
        [SoundId.PaperRip] = (0.55f, [Rip(0f, 1), Rip(0.07f, 2), Rip(0.15f, 3)]),
        [SoundId.Roar] = Roar(115, 85, 1),
        [SoundId.RoarLast] = Roar(95, 70, 2),
        [SoundId.PotatoBlast] = (0.85f, [.. Boom(0.7f, 1500, 1f).tones, .. Splat(0.9f, 4).tones]),
        [SoundId.MineRise] = (0.6f, [new Tone(Waveform.Noise, 1, 1, 0.7f, 0.3f) { Attack = 0.2f }.Low(500), new(Waveform.Sine, 55, 75, 0.7f, 0.3f, 0.6f) { Attack = 0.2f }]),
        [SoundId.BigChomp] = (0.8f, [.. Chomp(2, 0.6f, 5).tones, new(Waveform.Sine, 95, 45, 0.4f, 0.15f, 0.8f)]),
        [SoundId.VaultJump] = (0.55f, [new Tone(Waveform.Noise, 1, 1, 0.45f, 0.2f) { Attack = 0.15f }.Band(1200, 0.8f), new(Waveform.Sine, 300, 650, 0.4f, 0.2f, 0.4f)]),
        [SoundId.VaultLand] = Fall(bounce: false, pitch: 1.3f),
        [SoundId.Lose] = (0.6f, [.. Lament()]),
        [SoundId.Crush] = Crush(1),
        [SoundId.CrushLast] = Crush(2),
        [SoundId.NutRoll] = (0.6f, [new Tone(Waveform.Noise, 1, 1, 1.2f, 1f, 0.5f) { Attack = 0.1f, Release = 0.3f }.Low(300), .. Bumps(13, 0.09f)]),
    };

    /// <summary>
    /// Pitch moves the noise filter and the sine together but leaves the lengths alone: at 1.2 the
    /// filter sits at 1920 and the sine slides from 228 to 96.
    /// </summary>
    private static (float peak, Tone[] tones) Splat(float pitch, int seed) => (0.6f,
    [
        new Tone(Waveform.Noise, 1, 1, 0.14f, 0.04f) { Seed = seed }.Low(1600 * pitch, 1.2f),
        new(Waveform.Sine, 190 * pitch, 80 * pitch, 0.12f, 0.04f, 0.7f),
    ]);

    /// <summary>
    /// Takes no seed, so the two shots differ by pitch alone: 1.15 starts the sine at 713 instead
    /// of 620.
    /// </summary>
    private static (float peak, Tone[] tones) Shot(float pitch) => (0.45f,
    [
        new(Waveform.Sine, 620 * pitch, 240 * pitch, 0.09f, 0.03f),
        new Tone(Waveform.Noise, 1, 1, 0.02f, 0.006f, 0.4f).Band(2500 * pitch),
    ]);

    /// <summary>
    /// Pitch raises where the thud starts, not where it ends: at 1.3 the sine falls from 143 to the
    /// same 45.
    /// </summary>
    private static (float peak, Tone[] tones) Fall(bool bounce, float pitch = 1f)
    {
        Tone[] thud = [new(Waveform.Sine, 110 * pitch, 45, 0.45f, 0.15f), new Tone(Waveform.Noise, 1, 1, 0.35f, 0.1f, 0.6f).Low(400 * pitch)];
        // The bounce is a shorter, weaker thud that starts at 0.2, while the first one (0.45 long)
        // is still sounding.
        return (0.75f, bounce ? [.. thud, new(Waveform.Sine, 90, 45, 0.25f, 0.07f, 0.5f, 0.2f)] : thud);
    }

    /// <summary>
    /// Bites start 0.13 apart and their noise lasts 0.09, which leaves a short gap between them;
    /// three bites start at 0, 0.13 and 0.26. Adding the index to the seed gives each bite a
    /// different noise seed.
    /// </summary>
    private static (float peak, Tone[] tones) Chomp(int bites, float pitch, int seed) => (0.65f,
    [
        .. Enumerable.Range(0, bites).SelectMany(i => new[]
        {
            new Tone(Waveform.Noise, 1, 1, 0.09f, 0.03f, 1f, i * 0.13f) { Seed = seed + i }.Band(1500 * pitch, 1.5f),
            new Tone(Waveform.Sine, 130 * pitch, 90 * pitch, 0.08f, 0.03f, 0.6f, i * 0.13f),
        }),
    ]);

    /// <summary>
    /// Only the triangle follows the pitch, sinking by a tenth (420 to 378); the noise band stays
    /// at 900 for both cone hits.
    /// </summary>
    private static (float peak, Tone[] tones) Knock(float pitch, int seed) => (0.55f,
    [
        new(Waveform.Triangle, pitch, pitch * 0.9f, 0.14f, 0.05f),
        new Tone(Waveform.Noise, 1, 1, 0.06f, 0.02f, 0.6f) { Seed = seed }.Band(900, 1.5f),
    ]);

    // Partials that are not whole multiples: a bucket, not a note.
    private static (float peak, Tone[] tones) Clang(float pitch, int seed) => (0.6f,
    [
        new(Waveform.Sine, pitch, pitch, 0.5f, 0.16f),
        new(Waveform.Sine, pitch * 2.62f, pitch * 2.6f, 0.4f, 0.1f, 0.6f),
        new(Waveform.Sine, pitch * 4.72f, pitch * 4.7f, 0.3f, 0.06f, 0.4f),
        new Tone(Waveform.Noise, 1, 1, 0.03f, 0.008f, 0.7f) { Seed = seed }.High(3000),
    ]);

    /// <summary>
    /// Lasts 0.14, so the dig's second scoop, placed at 0.14, begins just as the first ends.
    /// </summary>
    private static Tone Scoop(float at) => new Tone(Waveform.Noise, 1, 1, 0.14f, 0.05f, 1f, at).Low(700, 1.5f);

    /// <summary>
    /// At 0.11 long and placed at 0 and 0.14, the two buzzes stay separate.
    /// </summary>
    private static Tone Buzz(float at) => new Tone(Waveform.Square, 150, 140, 0.11f, 0.2f, 1f, at).Low(1200);

    /// <summary>
    /// The seed also raises the band, so seeds 1 to 3 give 3000, 3600 and 4200. Each rip outlasts
    /// the wait for the next, so the three overlap into one tear.
    /// </summary>
    private static Tone Rip(float at, int seed) => new Tone(Waveform.Noise, 1, 1, 0.12f, 0.05f, 1f, at) { Seed = seed }.Band(2400 + 600 * seed, 1.2f);

    /// <summary>
    /// The length stretches the rumble and the deep sine, while the opening crack stays at 0.05.
    /// </summary>
    private static (float peak, Tone[] tones) Boom(float seconds, float rumble, float peak) => (peak,
    [
        new Tone(Waveform.Noise, 1, 1, seconds, seconds * 0.35f).Low(rumble),
        new(Waveform.Sine, 75, 28, seconds, seconds * 0.4f, 1f),
        new Tone(Waveform.Noise, 1, 1, 0.05f, 0.02f, 0.5f).High(2500),
    ]);

    /// <summary>
    /// The second saw runs 1 to 2 percent sharp of the first (115 against 116.15 at the start), so
    /// the pair beats slowly. The seed touches only the noise.
    /// </summary>
    private static (float peak, Tone[] tones) Roar(float from, float to, int seed) => (0.7f,
    [
        new Tone(Waveform.Saw, from, to, 0.9f, 0.5f) { Attack = 0.12f }.Low(700, 2f),
        new Tone(Waveform.Saw, from * 1.01f, to * 1.02f, 0.9f, 0.5f, 0.7f) { Attack = 0.12f }.Low(500),
        new Tone(Waveform.Noise, 1, 1, 0.8f, 0.4f, 0.4f) { Attack = 0.1f, Seed = seed }.Band(600, 1f),
    ]);

    /// <summary>
    /// The seed sets more than the noise. Seed 1 starts the sine at 80 with cracks 0.045 apart and
    /// bands from 1700 to 2450; seed 2 starts at 60, 0.06 apart, from 2000 to 2750. Keep it below
    /// 3: there the sine would no longer fall, and at 5 it would start at zero. Multiplying by ten
    /// keeps the four crack seeds of each variant distinct.
    /// </summary>
    private static (float peak, Tone[] tones) Crush(int seed) => (0.75f,
    [
        new(Waveform.Sine, 100 - 20 * seed, 40, 0.35f, 0.12f),
        .. Enumerable.Range(0, 4).Select(i => new Tone(Waveform.Noise, 1, 1, 0.06f, 0.02f, 0.8f, i * (0.03f + 0.015f * seed)) { Seed = seed * 10 + i }.Band(1400 + 300 * seed + 250 * i, 1.5f)),
    ]);

    // A big nut rolling over the lawn: a low rumble with a knock each turn.
    private static IEnumerable<Tone> Bumps(int count, float every) =>
        Enumerable.Range(0, count).Select(i => new Tone(Waveform.Sine, 80, 55, 0.08f, 0.03f, 0.8f, i * every));

    /// <summary>
    /// Notes last 0.6 but start only a step apart, so they ring over each other: with a step of
    /// 0.09 the fourth enters at 0.27, before the first has ended.
    /// </summary>
    private static IEnumerable<Tone> Arpeggio(float[] notes, float step) =>
        notes.Select((f, i) => new Tone(Waveform.Triangle, f, f, 0.6f, 0.25f, 1f, i * step));

    /// <summary>
    /// The notes share one start and hold their pitch. Returns an array, since the menu entry uses
    /// it directly as its tones.
    /// </summary>
    private static Tone[] Chord(float[] notes, float seconds) =>
        [.. notes.Select(f => new Tone(Waveform.Triangle, f, f, seconds, seconds * 0.5f) { Attack = 0.15f, Release = 0.3f })];

    // A slow fall of four notes, the last one held.
    private static IEnumerable<Tone> Lament() =>
        new[] { 392f, 370f, 349.2f, 293.7f }.Select((f, i) => new Tone(Waveform.Triangle, f, f * (i == 3 ? 0.97f : 1f), i == 3 ? 1.2f : 0.34f, i == 3 ? 0.6f : 0.2f, 1f, i * 0.36f) { Release = 0.05f });
}
