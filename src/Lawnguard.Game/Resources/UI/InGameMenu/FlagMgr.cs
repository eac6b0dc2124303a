using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The row of flag markers on the progress display, one per ten waves, each raised when its wave comes.</summary>
public sealed class FlagMgr : Component
{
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
    }

    /// <summary>Raises the marker of a 10th, 20th, ... wave.</summary>
    public void FlagUpdate()
    {
    }
}
