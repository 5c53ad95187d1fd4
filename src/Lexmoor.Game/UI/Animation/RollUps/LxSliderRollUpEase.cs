namespace LexmoorSolitaire;

/// <summary>Rolls a bar together with the number beside it.</summary>
public sealed class LxSliderRollUpEase : LxRollUp
{
    public LxSliderRollUpEase(Slider slider, Label text) => (Slider, Text, EndValue) = (slider, text, 1);

    public Slider Slider { get; }
    public Label Text { get; }

    public void SetValues(float start, float end, float max, float startDelay)
    {
        // The maximum comes first, or the slider would clamp the start to the old one.
        SetMaxValue(max);
        SetValue(start);
        SetEndValue(end);
        Delay = startDelay;
    }

    public void SetMaxValue(float value) => Slider.Max = value;

    public void SetEndValue(float value) => EndValue = value;

    public override float GetDuration() => Roll is null ? 0 : Duration + Roll.Delay;

    protected override void Show(float value)
    {
        Slider.Value = value;
        Text.Text = VtLocalizationManager.Instance.FormatNumber(MathUtil.RoundToInt(Slider.Value));
    }
}
