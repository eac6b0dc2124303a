using Lawnguard.Engine;

namespace Lawnguard.Game.Ctrl;

/// <summary>Shows a slider's value beside it, as a percentage or a whole number.</summary>
public sealed class SliderValueText : Component
{
    public Slider? slider;
    public bool percent;
    private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Update()
    {
        if (slider is null || label is null) return;
        label.text = percent ? $"{MathF.Round(slider.value * 100)}%" : ((int)slider.value).ToString();
    }
}
