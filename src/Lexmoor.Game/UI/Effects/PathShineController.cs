using System.Collections;

namespace LexmoorSolitaire;

/// <summary>
/// A shine that, once triggered, runs along an image at random intervals until it is hidden or switched on or off.
/// </summary>
public sealed class PathShineController() : MaterialDriver(MaterialEffect.ProgressShine)
{
    private const float SleepProgress = 0;
    private const float EndProgress = 1;

    public float ShineDuration { get; init; } = 0.6f;
    public float MinInterval { get; init; } = 3;
    public float MaxInterval { get; init; } = 7;

    /// <summary>
    /// Starts the shine over, on a node in sight that has an image. It plays even while this is switched off, since its
    /// material stays on the image; switching it on or off stops it.
    /// </summary>
    public void TriggerShine()
    {
        if (!Node.ActiveInHierarchy || Node.Get<Image>() is null)
            return;
        StopRoutines();
        RunRoutine(WhileShown(ShineRepeatedly()));
    }

    // Said once: the shine's material is made here, so only a node without an image leaves it nothing to play on.
    protected override void OnAwake()
    {
        if (Node.Get<Image>() is { } image)
            image.Material = Material;
        else
            VtDebug.Warn(
                $"PathShineController on '{Node.Name}' has no material on its Image. Shine will not play.",
                this
            );
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Rest();
    }

    // The material is left on the image, at rest, for a trigger to use.
    protected override void OnDisable() => Rest();

    protected override void OnDestroy() => StopRoutines();

    private void Rest()
    {
        StopRoutines();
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
            if (interval <= 0)
                yield return null;
            for (var left = interval; left > 0; left -= Time.Delta)
                yield return null;
        }
    }

    // A loop started while this is switched off gets no switch-off to end it when the node is hidden, so it looks
    // before each frame; the steps it runs are one frame each.
    private IEnumerator WhileShown(IEnumerator steps)
    {
        while (Node.ActiveInHierarchy && steps.MoveNext())
            yield return steps.Current;
    }

    private void SetProgress(float progress) => Material.SetFloat(MaterialProperty.Progress, progress);
}
