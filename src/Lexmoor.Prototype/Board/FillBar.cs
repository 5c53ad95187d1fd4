namespace LexmoorPrototype;

/// <summary>A bar that fills from the left; its progress is kept within 0 and 1.</summary>
public sealed class FillBar : Component
{
    private readonly Slider _fill;
    private float _progress;

    public FillBar(float width = 560, Tone tone = Tone.Gold, float height = 50) =>
        Kit.Layout(this, Kit.Meter(out _fill, tone, height).Sized(width).As(out Track));

    /// <summary>The bar's channel, which markers along it may be placed in.</summary>
    public readonly Node Track;

    public float Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            SetFillBar();
        }
    }

    public void SetFillBar()
    {
        _progress = float.IsNaN(_progress) ? 0 : Math.Clamp(_progress, 0, 1);
        _fill.SetWithoutNotify(_progress);
    }
}
