namespace Lawnguard.Engine;

/// <summary>
/// A clip's curves laid out for playing, made once per clip: the transform curves grouped by part,
/// so each part is looked up once a frame and a lost part's curves are passed over together, and
/// the curves whose keys all hold one value set apart, as a state writes those once when it starts.
/// Curves are named by their index in the clip, which is also the index of an animator's cursor.
/// </summary>
internal sealed class ClipPlan
{
    public ClipPlan(List<ClipCurve> curveList)
    {
        curves = curveList.ToArray();
        moving = new PartGroups(curves, c => !c.isSwitch && !c.constant);
        steady = new PartGroups(curves, c => !c.isSwitch && c.constant);
        switches = Indices(c => c.isSwitch);
        movingSwitches = Indices(c => c.isSwitch && !c.constant);
    }

    public readonly ClipCurve[] curves;

    /// <summary>Transform curves whose value changes over the clip.</summary>
    public readonly PartGroups moving;

    /// <summary>Transform curves of one value.</summary>
    public readonly PartGroups steady;

    /// <summary>Every sprite and active curve, in declaration order, and those of them that change.</summary>
    public readonly int[] switches, movingSwitches;

    private int[] Indices(Func<ClipCurve, bool> wanted) =>
        Enumerable.Range(0, curves.Length).Where(i => wanted(curves[i])).ToArray();
}
