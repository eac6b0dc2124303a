using Lawnguard.Engine;

namespace Lawnguard.Game.AutoPlay;

/// <summary>
/// Pointer input the autoplayer has decided on, fed one step a frame as a player's hand would give
/// it: move, press and release on separate frames, with waits where the game takes its time.
/// </summary>
public sealed class AutoGesture
{
    private readonly Queue<Action<InputState>?> steps = new();

    /// <summary>Nothing left to feed.</summary>
    public bool Done => steps.Count == 0;

    /// <summary>Moves to (x, y) top-left design pixels, presses and releases the button, a frame each.</summary>
    public AutoGesture Click(float x, float y, int button = 0)
    {
        steps.Enqueue(input => input.QueuePointerTopLeft(x, y));
        steps.Enqueue(input => input.QueueButton(button, true));
        steps.Enqueue(input => input.QueueButton(button, false));
        return this;
    }

    /// <summary>Feeds nothing for <paramref name="frames"/> frames.</summary>
    public AutoGesture Wait(int frames)
    {
        for (int i = 0; i < frames; i++) steps.Enqueue(null);
        return this;
    }

    /// <summary>Queues this frame's step, if any, on <paramref name="input"/>.</summary>
    public void Feed(InputState input)
    {
        if (steps.Count > 0) steps.Dequeue()?.Invoke(input);
    }
}
