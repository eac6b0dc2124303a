using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// The row of flag markers on the progress display, one per ten waves, each raised when its wave
/// comes. Marker K sits in the row's cell K-1; the level keeps the last wave count / 10 cells and
/// stands each at its wave's share of the bar, so the fill reaches a flag as its wave comes.
/// </summary>
public sealed class FlagMgr : Component
{
    /// <summary>Where a marker stands in its cell until its wave comes.</summary>
    public static readonly Vector2 Lowered = new(10, -10);

    /// <summary>Where a raised marker stands.</summary>
    public static readonly Vector2 Raised = new(10, 5);

    /// <summary>Markers kept: the level's wave count divided by 10.</summary>
    public int flag;

    /// <summary>The markers have been trimmed.</summary>
    public bool once;

    public GameObject? flag1;
    public GameObject? flag2;
    public GameObject? flag3;
    public GameObject? flag4;
    public GameObject? flag5;
    public GameObject? flag6;
    public GameObject? flag7;
    public GameObject? flag8;
    public GameObject? flag9;
    public GameObject? flag10;

    /// <summary>The wave number last seen.</summary>
    public int wave;

    protected override void Update()
    {
        FlagUpdate();
        if (ProgressMgr.bg == null || once) return;
        once = true;
        flag = ProgressMgr.bg.theMaxWave / 10;
        Trim();
    }

    /// <summary>Raises the marker of a 10th, 20th, ... wave: wave 10 raises flag10, wave 100 flag1.</summary>
    public void FlagUpdate()
    {
        if (ProgressMgr.bg == null) return;
        wave = ProgressMgr.bg.theWave;
        if (wave < 10 || wave > 100 || wave % 10 != 0) return;
        var marker = Marker(11 - wave / 10)?.rectTransform;
        if (marker is not null) marker.anchoredPosition = Raised;
    }

    private void Trim()
    {
        if (flag < 1 || flag > 10) return;
        int removed = 10 - flag;
        for (int i = 0; i < removed && i < transform.childCount; i++) Destroy(transform.GetChild(i).gameObject);
        for (int j = 1; j <= flag; j++) StandAt(Marker(11 - j), j / (float)flag);
    }

    /// <summary>
    /// Where the cell of a marker stands in a row of <paramref name="width"/> pixels laid over the
    /// bar's groove: its middle at <paramref name="share"/> of the way from the left.
    /// </summary>
    public static Vector2 CellPosition(float width, float share) => new(width * (share - 0.5f), 0f);

    private void StandAt(GameObject? marker, float share)
    {
        if (marker?.transform.parent is RectTransform cell && transform is RectTransform row)
            cell.anchoredPosition = CellPosition(row.rect.Width, share);
    }

    private GameObject? Marker(int k) => k switch
    {
        1 => flag1,
        2 => flag2,
        3 => flag3,
        4 => flag4,
        5 => flag5,
        6 => flag6,
        7 => flag7,
        8 => flag8,
        9 => flag9,
        10 => flag10,
        _ => null,
    };
}
