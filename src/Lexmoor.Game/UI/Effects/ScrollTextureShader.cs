using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A shine that sweeps across an image, again and again or on demand.</summary>
public sealed class ScrollTextureShader : RoutineComponent
{
    // The image's own copy of the shine, made afresh at every enable.
    private Material _material = new(MaterialEffect.Shine);

    /// <summary>The image the shine sweeps over; the one on the component's own node when none is given.</summary>
    public Image? Image { get; set; }

    public Color ShineColor { get; init; } = Color.White;
    public float RangeLeft { get; init; } = -3;
    public float RangeRight { get; init; } = 3;
    public float Scale { get; init; } = 1;
    public float Speed { get; init; } = 5;
    public bool Loop { get; init; } = true;
    public bool RightToLeft { get; init; }
    public float Rotation { get; init; } = 135;
    public float DelayStart { get; init; } = 1;

    /// <summary>Seconds between shines, and the length of a single one.</summary>
    public float DelayBetweenResets { get; init; } = 3;

    private float RunningSpeed => RightToLeft ? -Speed : Speed;
    private float RangeStart => RightToLeft ? RangeRight : RangeLeft;

    /// <summary>Sweeps once; an animation's signal calls it.</summary>
    public void HANDLER_SingleShineScrollAnim() => RunRoutine(ShineOnce());

    public void SetProperties()
    {
        _material.SetFloat(MaterialProperty.ShineLocation, RangeStart);
        _material.SetFloat(MaterialProperty.ShineRotation, Rotation);
        _material.SetColor(MaterialProperty.ShineColor, ShineColor);
        _material.SetFloat(MaterialProperty.ShineWidth, Scale);
    }

    // A fresh copy each time it is switched on, so nothing of a sweep from the last time on carries over: the shine
    // shows nothing until its first repeat or single sweep.
    protected override void OnEnable()
    {
        _material = new Material(MaterialEffect.Shine);
        Image ??= Node.Get<Image>();
        Image?.Material = _material;
        SetProperties();
        _material.SetFloat(MaterialProperty.ShineSpeed, Loop ? RunningSpeed : 0);
        if (Loop)
            RunRoutine(ShineRepeatedly());
    }

    protected override void OnDisable()
    {
        // Only its own copy goes: a material that something else has put on the image since stays.
        if (Image is { } image && ReferenceEquals(image.Material, _material))
            image.Material = null;
        StopRoutines();
    }

    // A repeat only sends the shine back to its start: the speed stays whatever the last shine left, so a single
    // shine on a looping image also stops the loop's movement.
    private IEnumerator ShineRepeatedly()
    {
        yield return Routines.Sleep(DelayStart);
        while (true)
        {
            _material.SetFloat(MaterialProperty.ShineLocation, RangeStart);
            Restart();
            yield return Routines.Sleep(DelayBetweenResets);
        }
    }

    private IEnumerator ShineOnce()
    {
        SetProperties();
        _material.SetFloat(MaterialProperty.ShineSpeed, RunningSpeed);
        Restart();
        yield return Routines.Sleep(DelayBetweenResets);
        _material.SetFloat(MaterialProperty.ShineSpeed, 0);
    }

    private void Restart() => _material.SetFloat(MaterialProperty.ShineStartTime, (float)Time.Elapsed);
}
