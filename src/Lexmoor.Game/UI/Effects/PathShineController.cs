using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A shine that, once triggered, runs along an image at random intervals until it is hidden.</summary>
public sealed class PathShineController() : MaterialDriver(MaterialEffect.ProgressShine)
{
    private const float SleepProgress = 0;
    private const float EndProgress = 1;

    public float ShineDuration { get; init; } = 0.6f;
    public float MinInterval { get; init; } = 3;
    public float MaxInterval { get; init; } = 7;

    public void TriggerShine()
    {
        if (!IsActiveAndEnabled || Node.Get<Image>() is null)
            return;
        StopRoutines();
        RunRoutine(ShineRepeatedly());
    }

    // Said once: the shine's material is made here, so only a node without an image leaves it nothing to play on.
    protected override void OnAwake()
    {
        if (Node.Get<Image>() is null)
            VtDebug.Warn(
                $"PathShineController on '{Node.Name}' has no material on its Image. Shine will not play.",
                this
            );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetProgress(SleepProgress);
    }

    private IEnumerator ShineRepeatedly()
    {
        var intervals = new FloatRange(MathF.Max(MinInterval, 0), MathF.Max(MaxInterval, 0));
        while (true)
        {
            var elapsed = 0f;
            do
            {
                elapsed += Time.Delta;
                SetProgress(elapsed < ShineDuration ? elapsed / ShineDuration : EndProgress);
                yield return null;
            } while (elapsed < ShineDuration);
            SetProgress(SleepProgress);
            // Without a pause the next shine would begin in the frame that showed this one end.
            var interval = intervals.Pick(Dice.Looks);
            yield return interval > 0 ? Routines.Sleep(interval) : null;
        }
    }

    private void SetProgress(float progress) => Material.SetFloat(MaterialProperty.Progress, progress);
}
