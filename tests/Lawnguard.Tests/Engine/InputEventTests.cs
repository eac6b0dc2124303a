/*
 * Queues several input events before a frame runs and checks how the world's input hands them out
 * over that frame and the ones after. Queue turns short words such as "m10", "press" or "esc+"
 * into calls on InputState. The host then steps, and either a Seen component records what the
 * Input queries answer in each Update, or the test reads FrameEvents after the step.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>The host's input events as the game reads them, frame by frame.</summary>
public class InputEventTests
{
    /// <summary>Writes down, each frame, what the game sees of the primary button and the Escape key.</summary>
    private sealed class Seen : Component
    {
        public readonly List<string> Frames = new();

        protected internal override void Update()
        {
            // This is where the press happened, not where the pointer ended: "m10 press m20
            // release m30" gives down@10.
            var at = Input.GetMouseButtonDownPosition(0);
            string seen = (Input.GetMouseButtonDown(0) ? $"down@{at.X} " : "") + (Input.GetMouseButton(0) ? "held " : "")
                + (Input.GetMouseButtonUp(0) ? "up " : "") + (Input.GetKeyDown(Key.Escape) ? "Esc " : "")
                + (Input.GetKey(Key.Escape) ? "EscHeld " : "") + (Input.GetKeyUp(Key.Escape) ? "esc" : "");
            Frames.Add(seen.Trim());
        }
    }

    // Each case queues its events before the first of three frames: what each frame sees.
    public static TheoryData<string, string[]> Cases => new()
    {
        { "m10 press release", ["down@10 held up", "", ""] },
        { "m10 press m20 release m30", ["down@10 held up", "", ""] },
        { "m10 press release m20 press release", ["down@10 held up", "down@20 held up", ""] },
        { "m10 press release press", ["down@10 held up", "down@10 held", "held"] },
        { "m10 press press release", ["down@10 held up", "", ""] },
        { "release", ["", "", ""] },
        { "esc+ esc-", ["Esc EscHeld esc", "", ""] },
        { "esc+ esc- esc+ esc-", ["Esc EscHeld esc", "Esc EscHeld esc", ""] },
        { "esc+", ["Esc EscHeld", "EscHeld", "EscHeld"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Events_of_one_frame_are_all_seen_and_a_repeated_press_waits_a_frame(string events, string[] frames)
    {
        var host = new HeadlessHost();
        var seen = new GameObject("seen").AddComponent<Seen>();

        // A press or key-down that follows a release of the same button or key is put off to the
        // next frame, so "press release press" shows down, held and up in frame 1 and down again
        // in frame 2. A second press with no release between adds nothing.
        foreach (string e in events.Split(' '))
            Queue(host.World.Input, e);
        host.Step(3);

        Assert.Equal(frames, seen.Frames);
    }

    [Fact]
    public void The_frame_keeps_its_events_in_order_with_the_pointer_at_each()
    {
        var host = new HeadlessHost();
        foreach (string e in "m10 press m20 release esc+ press".Split(' '))
            Queue(host.World.Input, e);

        host.Step();

        Assert.Equal(
            [
                new InputEvent(InputEventKind.Move, new(10, 5)),
                new InputEvent(InputEventKind.Press, new(10, 5)),
                new InputEvent(InputEventKind.Move, new(20, 5)),
                new InputEvent(InputEventKind.Release, new(20, 5)),
                new InputEvent(InputEventKind.KeyDown, new(20, 5), Key: Key.Escape),
            ],
            host.World.Input.FrameEvents);
        // The last press was held back because the first frame already had one; it now arrives
        // alone, with the pointer still at (20, 5).
        host.Step();
        Assert.Equal([new InputEvent(InputEventKind.Press, new(20, 5))], host.World.Input.FrameEvents);
    }

    private static void Queue(InputState input, string e)
    {
        switch (e)
        {
            case "press": input.QueueButton(0, true); break;
            case "release": input.QueueButton(0, false); break;
            case "esc+": input.QueueKey(Key.Escape, true); break;
            case "esc-": input.QueueKey(Key.Escape, false); break;
            // Any other word is a move: "m10" drops its first letter and goes to (10, 5).
            default: input.QueuePointer(new Vector2(float.Parse(e[1..]), 5)); break;
        }
    }
}
