using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>The wave progress bar: it creeps toward the fraction of waves released at 0.1 a second, never back.</summary>
public sealed class ProgressMgr : Component
{
    /// <summary>The progress bar of the one display that exists.</summary>
    public static Slider? slider { get => GameSession.Current.slider; set => GameSession.Current.slider = value; }

    /// <summary>The board loop the display follows; the flag markers read it too.</summary>
    public static Board? bg { get => GameSession.Current.bg; set => GameSession.Current.bg = value; }

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        bg = GameAPP.board?.GetComponent<Board>();
        Log.Debug($"进度条跟随 {GameAPP.board}");
    }

    // The display goes with its level; a later level must not read this one's board.
    protected override void OnDestroy()
    {
        if (slider != GetComponent<Slider>()) return;
        slider = null;
        bg = null;
    }

    protected override void Update()
    {
        if (slider == null || bg == null || bg.theMaxWave <= 0) return;
        if (slider.value < (float)bg.theWave / bg.theMaxWave) slider.value += 0.1f * Time.deltaTime;
    }
}
