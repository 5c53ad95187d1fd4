namespace LexmoorSolitaire;

/// <summary>Counts a displayed value to a new one, played by a controller or started directly.</summary>
public abstract class LxRollUp : CustomTweenkitAnimation
{
    private float _value;

    public Ease Ease { get; set; } = Ease.OutQuad;

    protected float EndValue { get; set; }

    /// <summary>The latest roll started through <see cref="StartAnimation"/>.</summary>
    protected Tween? Roll { get; private set; }

    /// <summary>Shows a value at once.</summary>
    public void SetValue(float value)
    {
        _value = value;
        Refresh();
    }

    /// <summary>Rolls from the value on display, replacing a roll that is under way.</summary>
    public void StartAnimation()
    {
        Roll?.Kill();
        Roll = CreateTween();
        Roll.Play();
    }

    /// <summary>Shows the end value, whether or not a roll is running.</summary>
    public void EndAnimation()
    {
        Roll?.Kill(complete: true);
        SetValue(EndValue);
    }

    protected void Refresh() => Show(_value);

    protected abstract void Show(float value);

    protected override Tween Build() => Tween.To(() => _value, SetValue, EndValue, Duration).SetEase(Ease);

    protected override void OnDestroy() => Roll?.Kill();
}
