/*
 * Checks that a moment in play reaches the audio device as the right sound number. Each number in
 * Moments gets a clip whose name carries it, a recording device is installed, and Happen brings
 * about one moment chosen by its text. Played then reads the numbers back out of the device log.
 * The clips live in a static library, which Dispose clears after each test.
 */
using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Tests.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The moments that have a sound of their own: each plays its number when it happens.</summary>
public sealed class MomentSoundTests : IDisposable
{
    /// <summary>
    /// Each id used in Cases has to be listed here too, since only these get a clip whose name
    /// holds the number.
    /// </summary>
    private static readonly int[] Moments = [SoundId.Planted, SoundId.SunCollected, SoundId.CherryBlast, SoundId.MowerStart, SoundId.WaveArrives, SoundId.Ready];

    private readonly AudioRecordingDevice device = new();

    public void Dispose() => SoundLibrary.Clear();

    /// <summary>
    /// The text is the key of the switch in Happen and must match it letter for letter; an
    /// unmatched one does nothing, and the test then fails for want of a sound. Two moments share
    /// CherryBlast.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "a plant set from a card", SoundId.Planted },
        { "a sun reaching the counter", SoundId.SunCollected },
        { "a cherry bomb going off", SoundId.CherryBlast },
        { "a cherry hybrid born", SoundId.CherryBlast },
        { "a walker reaching a mower", SoundId.MowerStart },
        { "a wave released", SoundId.WaveArrives },
        { "the ready banner", SoundId.Ready },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_moment_plays_its_sound_when_it_happens(string moment, int id)
    {
        var lawn = LawnFixture.Start();
        foreach (int number in Moments) SoundLibrary.SetEffect(number, new AudioClip($"effect {number}", 1f));
        AudioOutput.device = device;
        // A quiet frame first must play nothing, so what is heard afterwards belongs to the
        // moment.
        lawn.Host.Step();
        Assert.Empty(Played());

        Happen(lawn, moment);

        Assert.Contains(id, Played());
    }

    /// <summary>
    /// A line is cut at spaces: word 1 is "play", word 2 "effect", word 3 the number up to the "@".
    /// A played clip named in another way would make the parsing throw.
    /// </summary>
    private List<int> Played() =>
        [.. device.Log.Select(l => l.Split(' ')).Where(w => w[1] == "play").Select(w => int.Parse(w[3].Split('@')[0], System.Globalization.CultureInfo.InvariantCulture))];

    private static void Happen(LawnFixture lawn, string moment)
    {
        switch (moment)
        {
            case "a plant set from a card":
                // The card is a bare component on an empty object, so its seed and availability
                // are filled in by hand.
                var card = new GameObject("Card").AddComponent<CardUI>();
                card.enabled = false;
                card.theSeedType = PlantType.PeaShooter;
                card.isAvailable = true;
                lawn.PointAt(3, 2);
                lawn.Mouse.ClickOnCard(card);
                lawn.ClickHere();
                break;
            case "a sun reaching the counter":
                var sun = lawn.Coins.SetCoin(5, -1, CoinType.Sun, 1, Vector3.Zero)!;
                // The sun's destruction is taken as its arrival at the counter.
                Assert.True(lawn.Host.StepUntil(() => sun.IsDestroyed, 60));
                break;
            case "a cherry bomb going off":
                var bomb = new GameObject("CherryBomb").AddComponent<CherryBomb>();
                bomb.board = lawn.Board;
                bomb.Bomb();
                break;
            case "a cherry hybrid born":
                lawn.Plants.SetPlant(3, 2, PlantType.CherryShooter);
                break;
            case "a walker reaching a mower":
                lawn.Mowers.SetMowerOnRoad(0, 2);
                // The mower stands in row 2 but is entry 0 of the array, which follows the first
                // argument and not the row.
                var mower = lawn.Board.mowerArray[0]!.GetComponent<Mower>()!;
                lawn.StandIn<Zombie>("Zombie", mower.transform.position.X + 0.3f, 2);
                lawn.Host.Step(3);
                Assert.True(mower.isStart);
                break;
            case "a wave released":
                lawn.Board.theMaxWave = 2;
                // A countdown below zero makes the wave due at once, and a maximum of 2 leaves
                // room for it, so one direct update takes the wave from 0 to 1.
                lawn.Board.newZombieWaveCountDown = -1f;
                lawn.Board.NewZombieUpdate();
                Assert.Equal(1, lawn.Board.theWave);
                break;
            case "the ready banner":
                lawn.BoardObject.AddComponent<InitBoard>().ReadySetPlant();
                break;
        }
    }
}
