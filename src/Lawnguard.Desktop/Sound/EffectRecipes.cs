namespace Lawnguard.Desktop.Sound;

/// <summary>
/// How each sound number of the game is made: a peak level and the tones mixed for it. Variants of
/// one sound (the three wet hits, the two shots) share a recipe with a different pitch or seed. The
/// peaks are chosen by ear and meter so each sound's loudest 100 ms, K-weighted, sits with the others
/// of its kind: the interface's clicks and chimes in -22 to -16 LUFS, the lawn's sounds in -17 to -11.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>Every sound number the game asks for, with its recipe.</summary>
    public static readonly IReadOnlyDictionary<int, (float peak, Tone[] tones)> All = new Dictionary<int, (float, Tone[])>
    {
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
        [SoundId.Gulp] = (0.8f, [.. Chomp(2, 0.9f, 4).tones, .. Swallow(0.28f)]),
        [SoundId.ConeHit] = Knock(420, 1),
        [SoundId.ConeHitLast] = Knock(470, 2),
        [SoundId.BucketHit] = Clang(523, 1),
        [SoundId.BucketHitLast] = Clang(587, 2),
        [SoundId.Tap] = (0.67f, [new(Waveform.Triangle, 1200, 900, 0.05f, 0.012f)]),
        [SoundId.ShovelPick] = (0.28f, [new Tone(Waveform.Noise, 1, 1, 0.18f, 0.06f, 0.7f).Band(3200, 2), new(Waveform.Sine, 1760, 1700, 0.25f, 0.07f, 0.5f, 0.04f)]),
        [SoundId.ShovelDig] = (0.83f, [Scoop(0f), Scoop(0.14f), new(Waveform.Sine, 140, 70, 0.2f, 0.06f, 0.5f)]),
        [SoundId.SeedPick] = (0.34f, [new(Waveform.Sine, 700, 1400, 0.1f, 0.05f), new(Waveform.Triangle, 1400, 1500, 0.08f, 0.03f, 0.3f, 0.05f)]),
        [SoundId.Refuse] = (0.23f, [Buzz(0f), Buzz(0.14f)]),
        [SoundId.Hover] = (0.47f, [new(Waveform.Sine, 2600, 2400, 0.025f, 0.006f)]),
        [SoundId.ButtonPress] = (0.71f, [new Tone(Waveform.Noise, 1, 1, 0.02f, 0.005f, 0.6f).High(2000), new(Waveform.Triangle, 620, 560, 0.09f, 0.03f)]),
        [SoundId.Pause] = (0.36f, [new(Waveform.Triangle, 880, 880, 0.16f, 0.08f), new(Waveform.Triangle, 660, 660, 0.3f, 0.12f, 1f, 0.13f)]),
        [SoundId.AwardFlight] = (0.7f, [.. Arpeggio([523.3f, 659.3f, 784f, 1046.5f], 0.09f), new Tone(Waveform.Noise, 1, 1, 1.2f, 0.4f, 0.15f, 0.3f).High(6000)]),
        [SoundId.MainMenu] = (0.39f, Chord([261.6f, 329.6f, 392f], 1.1f)),
        // The fizz is a band around 4 kHz, not everything above it: a fuse hisses, it does not whistle.
        [SoundId.Fuse] = (0.51f, [new Tone(Waveform.Noise, 1, 1, 0.9f, 0.6f, 0.8f) { Attack = 0.1f }.Band(4200, 1.4f), new(Waveform.Sine, 300, 1200, 0.9f, 0.6f, 0.5f)]),
        [SoundId.Explosion] = Boom(1.6f, 900, 0.9f),
        [SoundId.PaperRip] = (0.63f, [Rip(0f, 1), Rip(0.07f, 2), Rip(0.15f, 3)]),
        [SoundId.Roar] = Roar(115, 85, 1),
        [SoundId.RoarLast] = Roar(95, 70, 2),
        [SoundId.PotatoBlast] = (0.92f, [.. Boom(0.7f, 1500, 1f).tones, .. Splat(0.9f, 4).tones]),
        [SoundId.MineRise] = (0.85f, [new Tone(Waveform.Noise, 1, 1, 0.7f, 0.3f, 2.5f) { Attack = 0.2f }.Band(600, 0.7f), new(Waveform.Sine, 55, 75, 0.7f, 0.3f, 0.4f) { Attack = 0.2f }, .. Bursts(5, 0.1f, 0.08f, 900, 150, 20, 0.1f, 3f)]),
        [SoundId.BigChomp] = (0.92f, [.. Chomp(2, 0.6f, 5).tones, .. Bursts(2, 0.13f, 0.15f, 1800, 0, 9, gain: 3f), new(Waveform.Sine, 95, 45, 0.4f, 0.15f, 0.4f)]),
        [SoundId.VaultJump] = (0.42f, [new Tone(Waveform.Noise, 1, 1, 0.45f, 0.2f) { Attack = 0.15f }.Band(1200, 0.8f), new(Waveform.Sine, 300, 650, 0.4f, 0.2f, 0.4f)]),
        [SoundId.VaultLand] = (0.92f, [.. Thud(140, 0.3f, 5), .. Twang(196, 0.03f)]),
        [SoundId.Lose] = (0.52f, [.. Lament()]),
        [SoundId.Crush] = Crush(1),
        [SoundId.CrushLast] = Crush(2),
        [SoundId.NutRoll] = (0.92f, [new Tone(Waveform.Noise, 1, 1, 1.2f, 1f, 3f) { Attack = 0.1f, Release = 0.3f }.Band(450, 0.6f), .. Bumps(13, 0.09f)]),
        [SoundId.Planted] = (0.82f, [.. Thud(180, 0.15f, 31), new Tone(Waveform.Noise, 1, 1, 0.08f, 0.03f, 0.4f, 0.03f) { Seed = 32 }.Band(3000, 1.5f), new(Waveform.Triangle, 520, 640, 0.1f, 0.05f, 0.3f, 0.02f)]),
        [SoundId.SunCollected] = (0.4f, [.. Arpeggio([1318.5f, 1975.5f], 0.06f, 0.3f, 0.1f)]),
        [SoundId.CherryBlast] = (0.9f, [.. Boom(1.3f, 1200, 1f, 13).tones, .. Bursts(6, 0.12f, 0.05f, 1000, 200, 40, 0.2f, 3f)]),
        [SoundId.MowerStart] = (0.68f, [new Tone(Waveform.Saw, 120, 320, 0.28f, 0.3f, 0.6f).Low(1500), .. Engine(0.25f, 1f)]),
        [SoundId.WaveArrives] = (0.7f, [.. Horn(220, 0f, 0.45f), .. Horn(174.6f, 0.5f, 0.8f), new(Waveform.Sine, 70, 40, 0.5f, 0.15f, 0.8f, 0.5f)]),
        [SoundId.Ready] = (0.7f, [Block(784, 0f), Block(784, 0.6f), .. Arpeggio([1046.5f, 1318.5f, 1568f], 0f, 0.6f, 0.25f, 1.2f)]),
    };

    private static (float peak, Tone[] tones) Splat(float pitch, int seed) => (0.75f,
    [
        new Tone(Waveform.Noise, 1, 1, 0.14f, 0.04f) { Seed = seed }.Low(1600 * pitch, 1.2f),
        new(Waveform.Sine, 190 * pitch, 80 * pitch, 0.12f, 0.04f, 0.7f),
    ]);

    private static (float peak, Tone[] tones) Shot(float pitch) => (0.68f,
    [
        new(Waveform.Sine, 620 * pitch, 240 * pitch, 0.09f, 0.03f),
        new Tone(Waveform.Noise, 1, 1, 0.02f, 0.006f, 0.4f).Band(2500 * pitch),
    ]);

    private static (float peak, Tone[] tones) Fall(bool bounce)
    {
        Tone[] body = [.. Thud(110, 0.45f, 6), new Tone(Waveform.Noise, 1, 1, 0.35f, 0.1f, 0.4f).Low(400)];
        return (0.9f, bounce ? [.. body, .. Thud(90, 0.25f, 7, 0.2f, 0.5f)] : body);
    }

    // A weight meeting soil: a falling low sine, and the slap of the soil around 700 Hz so small speakers carry it.
    private static Tone[] Thud(float from, float seconds, int seed, float at = 0f, float gain = 1f) =>
    [
        new(Waveform.Sine, from, from * 0.4f, seconds, seconds * 0.33f, 0.6f * gain, at),
        new Tone(Waveform.Noise, 1, 1, seconds * 0.5f, seconds * 0.15f, 3f * gain, at) { Seed = seed }.Band(700, 0.8f),
        new(Waveform.Triangle, from * 3, from * 2, seconds * 0.3f, seconds * 0.1f, 0.4f * gain, at),
    ];

    // A pole springing back: two close saws beat into a wobble through a ringing filter.
    private static Tone[] Twang(float pitch, float at) =>
    [
        new Tone(Waveform.Saw, pitch, pitch * 0.94f, 0.55f, 0.18f, 0.5f, at).Low(1100, 4f),
        new Tone(Waveform.Saw, pitch * 1.035f, pitch * 0.97f, 0.55f, 0.18f, 0.5f, at).Low(1100, 4f),
    ];

    // The plant going down: a falling gulp with a thump under it.
    private static Tone[] Swallow(float at) =>
    [
        new(Waveform.Triangle, 420, 140, 0.3f, 0.2f, 0.7f, at) { Attack = 0.02f },
        new(Waveform.Sine, 110, 50, 0.25f, 0.08f, 0.6f, at),
    ];

    private static (float peak, Tone[] tones) Chomp(int bites, float pitch, int seed) => (0.85f,
    [
        .. Enumerable.Range(0, bites).SelectMany(i => new[]
        {
            new Tone(Waveform.Noise, 1, 1, 0.09f, 0.03f, 1f, i * 0.13f) { Seed = seed + i }.Band(1500 * pitch, 1.5f),
            new Tone(Waveform.Sine, 130 * pitch, 90 * pitch, 0.08f, 0.03f, 0.6f, i * 0.13f),
        }),
    ]);

    private static (float peak, Tone[] tones) Knock(float pitch, int seed) => (0.62f,
    [
        new(Waveform.Triangle, pitch, pitch * 0.9f, 0.14f, 0.05f),
        new Tone(Waveform.Noise, 1, 1, 0.06f, 0.02f, 0.6f) { Seed = seed }.Band(900, 1.5f),
    ]);

    // Partials that are not whole multiples: a bucket, not a note.
    private static (float peak, Tone[] tones) Clang(float pitch, int seed) => (0.62f,
    [
        new(Waveform.Sine, pitch, pitch, 0.25f, 0.07f),
        new(Waveform.Sine, pitch * 2.62f, pitch * 2.6f, 0.2f, 0.045f, 0.6f),
        new(Waveform.Sine, pitch * 4.72f, pitch * 4.7f, 0.15f, 0.03f, 0.4f),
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

    private static (float peak, Tone[] tones) Boom(float seconds, float rumble, float peak, int seed = 1) => (peak,
    [
        new Tone(Waveform.Noise, 1, 1, seconds, seconds * 0.35f) { Seed = seed }.Low(rumble),
        new(Waveform.Sine, 75, 28, seconds, seconds * 0.4f, 0.6f),
        new Tone(Waveform.Noise, 1, 1, 0.05f, 0.02f, 0.5f) { Seed = seed }.High(2500),
        // The crack and the roar in the middle, so a blast is heard on small speakers too.
        new Tone(Waveform.Noise, 1, 1, seconds * 0.5f, seconds * 0.15f, 3f) { Seed = seed + 1 }.Band(1100, 0.7f),
        new Tone(Waveform.Noise, 1, 1, seconds, seconds * 0.3f, 2f) { Seed = seed + 2 }.Band(450, 0.8f),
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

    private static (float peak, Tone[] tones) Crush(int seed) => (0.92f,
    [
        new(Waveform.Sine, 100 - 20 * seed, 40, 0.35f, 0.12f, 0.4f),
        new Tone(Waveform.Noise, 1, 1, 0.15f, 0.05f, 2.5f) { Seed = seed }.Band(700),
        .. Bursts(4, 0.03f + 0.015f * seed, 0.06f, 1400 + 300 * seed, 250, seed * 10, gain: 3f),
    ]);

    // Short bursts of band-passed noise one after another, each a little higher: crumbs, crunches, cracks.
    private static IEnumerable<Tone> Bursts(int count, float every, float seconds, float centre, float rise, int seed, float at = 0f, float gain = 0.8f) =>
        Enumerable.Range(0, count).Select(i => new Tone(Waveform.Noise, 1, 1, seconds, seconds / 3, gain, at + i * every) { Seed = seed + i }.Band(centre + rise * i, 1.5f));

    // A big nut rolling over the lawn: a low rumble with a wooden knock each turn.
    private static IEnumerable<Tone> Bumps(int count, float every) =>
        Enumerable.Range(0, count).SelectMany(i => new[]
        {
            new Tone(Waveform.Sine, 80, 55, 0.08f, 0.03f, 0.5f, i * every),
            new Tone(Waveform.Triangle, 330, 290, 0.05f, 0.015f, 0.5f, i * every),
            new Tone(Waveform.Noise, 1, 1, 0.04f, 0.012f, 2.5f, i * every) { Seed = 80 + i }.Band(1000, 1.2f),
        });

    private static IEnumerable<Tone> Arpeggio(float[] notes, float step, float seconds = 0.6f, float decay = 0.25f, float at = 0f) =>
        notes.Select((f, i) => new Tone(Waveform.Triangle, f, f, seconds, decay, 1f, at + i * step));

    // A small engine catching: a low saw under a putter of noise bursts, 22 a second, dying away.
    private static IEnumerable<Tone> Engine(float at, float seconds)
    {
        int putts = (int)(seconds * 22);
        return
        [
            new Tone(Waveform.Saw, 55, 70, seconds, seconds, 0.5f, at) { Sustain = 0.6f, Release = 0.2f }.Low(900),
            .. Enumerable.Range(0, putts).Select(i => new Tone(Waveform.Noise, 1, 1, 0.03f, 0.01f, 2.5f * (1f - (float)i / putts), at + i / 22f) { Seed = 60 + i }.Band(600, 1.2f)),
        ];
    }

    // A low warning horn: two saws a hair apart, softened.
    private static Tone[] Horn(float pitch, float at, float seconds) =>
    [
        new Tone(Waveform.Saw, pitch, pitch, seconds, seconds, 0.6f, at) { Attack = 0.05f, Sustain = 0.7f, Release = 0.15f }.Low(1400, 1.5f),
        new Tone(Waveform.Saw, pitch * 1.006f, pitch * 1.006f, seconds, seconds, 0.6f, at) { Attack = 0.05f, Sustain = 0.7f, Release = 0.15f }.Low(900),
    ];

    private static Tone Block(float pitch, float at) => new(Waveform.Triangle, pitch, pitch * 0.95f, 0.12f, 0.03f, 2.5f, at);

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
