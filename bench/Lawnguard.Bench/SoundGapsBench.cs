using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Bench;

/// <summary>
/// Needs a sound server (start one as scripts/test.sh does; its sink is LAWNGUARD_TEST_SINK, else
/// the default sink). Plays the menu music and then a busy level through the real device while the
/// main loop is held to a frame rate, records the sink, and prints how long the music dropped out
/// and how many samples hit full scale, at 5, 10 and 60 frames a second.
/// </summary>
public static class SoundGapsBench
{
    private static readonly int[] Rates = [5, 10, 60];

    public static void Run()
    {
        var bank = SoundBank.Load(Sprite.AssetsRoot, null, _ => { });
        foreach (int fps in Rates)
        {
            if (SoundGaps.Measure(bank, fps, menuSeconds: 6, levelSeconds: 12) is not { } heard)
            {
                Console.WriteLine("sound-gaps: no audio device opened (start a sound server as scripts/test.sh does)");
                return;
            }
            Console.WriteLine(heard);
        }
    }
}
