using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A shine that sweeps across an image, again and again or on demand.</summary>
public sealed class ScrollTextureShader() : MaterialDriver(MaterialEffect.Shine)
{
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
        Material.SetFloat(MaterialProperty.ShineLocation, RangeStart);
        Material.SetFloat(MaterialProperty.ShineRotation, Rotation);
        Material.SetColor(MaterialProperty.ShineColor, ShineColor);
        Material.SetFloat(MaterialProperty.ShineWidth, Scale);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetProperties();
        Material.SetFloat(MaterialProperty.ShineSpeed, Loop ? RunningSpeed : 0);
        if (Loop)
            RunRoutine(ShineRepeatedly());
    }

    // A repeat only sends the shine back to its start: the speed stays whatever the last shine left, so a single
    // shine on a looping image also stops the loop's movement.
    private IEnumerator ShineRepeatedly()
    {
        yield return Routines.Sleep(DelayStart);
        while (true)
        {
            Material.SetFloat(MaterialProperty.ShineLocation, RangeStart);
            Restart();
            yield return Routines.Sleep(DelayBetweenResets);
        }
    }

    private IEnumerator ShineOnce()
    {
        SetProperties();
        Material.SetFloat(MaterialProperty.ShineSpeed, RunningSpeed);
        Restart();
        yield return Routines.Sleep(DelayBetweenResets);
        Material.SetFloat(MaterialProperty.ShineSpeed, 0);
    }

    private void Restart() => Material.SetFloat(MaterialProperty.ShineStartTime, (float)Time.Elapsed);
}
