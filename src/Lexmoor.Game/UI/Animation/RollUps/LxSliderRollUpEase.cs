namespace LexmoorSolitaire;

/// <summary>Rolls a bar together with the number beside it.</summary>
public sealed class LxSliderRollUpEase : LxRollUp
{
    public LxSliderRollUpEase(Slider slider, Label text) => (Slider, Text, EndValue) = (slider, text, 1);

    public Slider Slider { get; }
    public Label Text { get; }

    public void SetValues(float start, float end, float max, float startDelay)
    {
        // The start is shown against the old maximum, so a start beyond it shows clamped until the roll moves on.
        SetValue(start);
        SetEndValue(end);
        SetMaxValue(max);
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
