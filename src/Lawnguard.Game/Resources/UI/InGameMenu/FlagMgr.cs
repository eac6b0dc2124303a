using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The row of flag markers on the progress display, one per ten waves, each raised when its wave
/// comes. Marker K sits in the row's cell K-1; the level keeps the last wave count / 10 cells.
/// </summary>
public sealed class FlagMgr : Component
{
    /// <summary>Where a marker stands in its cell until its wave comes.</summary>
    public static readonly Vector2 Lowered = new(10, -10);

    /// <summary>Where a raised marker stands.</summary>
    public static readonly Vector2 Raised = new(10, 5);

    // Horizontal spacing of the row by the number of markers kept (index = markers).
    private static readonly float[] Spacing = [0, 140, 70, 47, 35, 26, 21.7f, 28.6f, 16.25f, 14.4f, 13];

    /// <summary>Markers kept: the level's wave count divided by 10.</summary>
    public int flag;

    /// <summary>The markers have been trimmed.</summary>
    public bool once;

    /// <summary>The marker row's grid layout.</summary>
    public GridLayoutGroup? grid;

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

    protected override void Start() => grid = GetComponent<GridLayoutGroup>();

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
        if (grid is not null) grid.spacing = new Vector2(Spacing[flag], 0);
        int removed = 10 - flag;
        for (int i = 0; i < removed && i < transform.childCount; i++) Destroy(transform.GetChild(i).gameObject);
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
