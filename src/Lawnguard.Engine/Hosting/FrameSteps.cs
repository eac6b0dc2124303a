namespace Lawnguard.Engine;

/// <summary>
/// The one loop every host runs around <see cref="World.Step"/> for a drawn frame: a step, then more of
/// the same length while <see cref="World.StepsPerFrame"/>, asked after each, wants them. At 2x the
/// rules so see exactly the steps of 1x and only the drawing between them is left out. Input queued
/// before the frame goes to its first step; a step that pauses or leaves play ends the frame.
/// </summary>
public static class FrameSteps
{
    /// <summary>
    /// Runs the steps of one drawn frame, each of <paramref name="dt"/> seconds and numbered from
    /// <paramref name="step"/>, as long as <paramref name="mayStep"/> allows the next number (the host's
    /// last step, a quit); <paramref name="before"/> and <paramref name="after"/> go round each step
    /// (a script's input, its dumps). Returns the number of the next step.
    /// </summary>
    public static int Run(World world, int step, float dt, Func<int, bool> mayStep, Action<int>? before = null, Action<int>? after = null)
    {
        int first = step;
        while ((step == first || step - first < world.StepsPerFrame()) && mayStep(step))
        {
            before?.Invoke(step);
            world.Step(dt);
            after?.Invoke(step);
            step++;
        }
        return step;
    }
}
