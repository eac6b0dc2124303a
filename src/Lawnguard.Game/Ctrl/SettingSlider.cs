using Lawnguard.Engine;

namespace Lawnguard.Game.Ctrl;

/// <summary>A slider bound to one app-wide setting: read once on creation, written back every frame.</summary>
public abstract class SettingSlider : Component
{
    public Slider? slider;

    /// <summary>The bound setting.</summary>
    protected abstract float setting { get; set; }

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        if (slider is not null) slider.value = setting;
    }

    protected override void Update()
    {
        if (slider is not null) setting = slider.value;
    }
}
