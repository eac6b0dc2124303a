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
        timelineOf = new int[curves.Length];
        var leads = new List<int>();
        foreach (int i in moving.curves)
        {
            int same = leads.FindIndex(lead => curves[lead].keyTimes.AsSpan().SequenceEqual(curves[i].keyTimes));
            if (same < 0) leads.Add(i);
            timelineOf[i] = same < 0 ? leads.Count - 1 : same;
        }
        timelineLeads = leads.ToArray();
    }

    /// <summary>
    /// The moving curves keyed at the same times share a timeline: a frame finds the keys around the
    /// time and the way between them once a timeline, and each curve only mixes its two values.
    /// <see cref="timelineOf"/> gives a moving curve's timeline; a timeline's lead curve lends it its
    /// key times and its cursor.
    /// </summary>
    public readonly int[] timelineOf, timelineLeads;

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
