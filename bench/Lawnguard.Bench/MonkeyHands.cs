using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Bench;

/// <summary>
/// Random input for one frame at a time, like a player mashing the mouse and keys: moves (mostly
/// to the cards, the start button, the tools and the lawn's boxes), clicks and drags with either button, and the game's keys;
/// without <paramref name="pauseKeys"/> it never presses the keys that pause a level.
/// </summary>
public sealed class MonkeyHands(Random random, bool pauseKeys)
{
    static readonly Key[] AllKeys = [Key.F, Key.F11, Key.Enter, Key.Alpha1, Key.Alpha2, Key.Tab, Key.Escape, Key.Space];
    readonly Key[] keys = pauseKeys ? AllKeys : AllKeys[..^2];
    int heldButton = -1;
    int releaseIn;
    Key heldKey = Key.None;

    /// <summary>Queues this frame's input on <paramref name="input"/>.</summary>
    public void Play(InputState input)
    {
        if (heldKey != Key.None)
        {
            input.QueueKey(heldKey, false);
            heldKey = Key.None;
        }
        if (random.NextDouble() < 0.2) MoveSomewhere(input);
        if (heldButton >= 0 && --releaseIn <= 0)
        {
            input.QueueButton(heldButton, false);
            heldButton = -1;
        }
        else if (heldButton < 0 && random.NextDouble() < 0.08)
        {
            heldButton = random.NextDouble() < 0.9 ? 0 : 1;
            // Most presses are clicks; some are held and dragged by the moves in between.
            releaseIn = random.NextDouble() < 0.7 ? 1 : random.Next(2, 40);
            input.QueueButton(heldButton, true);
        }
        if (random.NextDouble() < 0.002)
        {
            heldKey = keys[random.Next(keys.Length)];
            input.QueueKey(heldKey, true);
        }
    }

    void MoveSomewhere(InputState input)
    {
        double where = random.NextDouble();
        (float x, float y) = where switch
        {
            < 0.2 => (200 + 110 * random.Next(8), 75), // a card in the bar
            < 0.3 => (190 + 110 * random.Next(8), 675), // a card to pick before the level
            < 0.33 => (520, 1000), // the start button
            < 0.36 => (random.NextDouble() < 0.5 ? 1100 : 1230, 60), // the shovel or the glove
            < 0.6 => Pair(LawnGrid.BoxCentre(column: random.Next(9), row: random.Next(5))), // a lawn box
            < 0.75 => (random.Next(350, 1700), random.Next(150, 1050)), // anywhere on the lawn
            _ => (random.Next(-20, 1940), random.Next(-20, 1100)), // anywhere, a little past the edges too
        };
        input.QueuePointerTopLeft(x, y);
    }

    static (float, float) Pair(Vector2 p) => (p.X, p.Y);
}
