using System.Collections;

namespace LexmoorSolitaire;

/// <summary>
/// A shine that, once triggered, runs along an image at random intervals until it is hidden or switched on or off. It
/// plays on a copy of the material that the image had when the component woke, so the image's own material sets the
/// shine's look; an image without a material gets no shine.
/// </summary>
public sealed class PathShineController : RoutineComponent
{
    private const float SleepProgress = 0;
    private const float EndProgress = 1;

    private Material? _instancedMat;

    public float ShineDuration { get; init; } = 0.6f;
    public float MinInterval { get; init; } = 3;
    public float MaxInterval { get; init; } = 7;

    /// <summary>
    /// Starts the shine over, on a node in sight whose image had a material. It plays even while this is switched off,
    /// since the copy stays on the image; switching it on or off stops it.
    /// </summary>
    public void TriggerShine()
    {
        if (!Node.ActiveInHierarchy || _instancedMat is null)
            return;
        StopRoutines();
        RunRoutine(WhileShown(ShineRepeatedly()));
    }

    // The copy goes on the image once; a material that the image is given later stays, and the shine then plays on a
    // copy that nothing draws.
    // Made when the component is, whether or not it is switched on yet.
    protected override void OnAwake()
    {
        if (Node.Get<Image>() is { Material: { } material } image)
            image.Material = _instancedMat = material.Copy();
        else
            VtDebug.Warn(
                $"PathShineController on '{Node.Name}' has no material on its Image. Shine will not play.",
                this
            );
    }

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    // The copy goes with the component: an image still drawn with it is left with no material, and no band on it.
    protected override void OnDestroy()
    {
        StopRoutines();
        if (
            _instancedMat is not null
            && Node.Get<Image>() is { } image
            && ReferenceEquals(image.Material, _instancedMat)
        )
            image.Material = null;
        _instancedMat = null;
    }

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

    private void SetProgress(float progress) => _instancedMat?.SetFloat(MaterialProperty.Progress, progress);
}
