namespace LexmoorSolitaire;

/// <summary>Starts a set of tween components together; a cancel leaves them where they stand.</summary>
public sealed class TweenkitController : TimedController
{
    private readonly List<Tween> _runningTweens = [];
    private readonly List<CustomTweenkitAnimation> _ownAnimations = [];

    public enum WaitType
    {
        None,
        Seconds,
        End,
    }

    /// <summary>The components to play; all those of the same node when left empty.</summary>
    public List<CustomTweenkitAnimation> Tweenkits { get; } = [];

    public WaitType Wait { get; set; } = WaitType.End;
    public float WaitSeconds { get; set; }

    /// <summary>When the last tween ends, counted from Start.</summary>
    public float TotalDuration
    {
        get
        {
            var animations = Animations;
            if (animations.Count == 0)
                return 0;
            var last = float.NegativeInfinity;
            foreach (var animation in animations)
                last = Math.Max(last, animation.Delay + animation.GetDuration());
            return last;
        }
    }

    protected override IEnumerable<object?> Pieces => Animations;

    // Cards ask for their pieces before every flight and play several flights a second, so these use no LINQ.
    private List<CustomTweenkitAnimation> Animations
    {
        get
        {
            if (Tweenkits.Count > 0)
                return Tweenkits;
            _ownAnimations.Clear();
            var components = Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CustomTweenkitAnimation animation)
                    _ownAnimations.Add(animation);
            }
            return _ownAnimations;
        }
    }

    public override T? GetTarget<T>()
        where T : class
    {
        foreach (var animation in Animations)
        {
            if (animation is T target)
                return target;
        }
        return null;
    }

    public override List<T> GetTargets<T>(List<T>? result = null)
        where T : class
    {
        result ??= [];
        foreach (var animation in Animations)
        {
            if (animation is T target)
                result.Add(target);
        }
        return result;
    }

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        var totalDuration = TotalDuration;
        OnAssetPlay(totalDuration);
        // What StartAfter and ContinueAfter do, written out: each card flight plays this, and each helper awaited
        // would be one more async step to allocate.
        await DelayedTask(Options.DelaySeconds > 0 ? Options.DelaySeconds : delay, ct);
        ct.ThrowIfCancellationRequested();
        FireOnStart();
        _runningTweens.RemoveAll(HasEnded);
        foreach (var animation in Animations)
        {
            var tween = animation.CreateTween();
            _runningTweens.Add(tween);
            tween.Play();
        }

        var wait = Wait switch
        {
            WaitType.None => 0,
            WaitType.Seconds => WaitSeconds,
            WaitType.End => totalDuration,
            _ => throw new NotSupportedException($"{nameof(TweenkitController)} {Wait} not supported for wait type"),
        };
        await DelayedTask(wait, ct);
        ct.ThrowIfCancellationRequested();
        FireOnContinue();
    }

    protected override void HandleCancel() => KillRunningTweens();

    protected override void DoDestroy() => KillRunningTweens();

    private static bool HasEnded(Tween tween) => !tween.IsActive;

    private void KillRunningTweens()
    {
        // A kill can run code that plays this controller again, which adds to the list.
        foreach (var tween in _runningTweens.ToArray())
            tween.Kill();
        _runningTweens.RemoveAll(HasEnded);
    }
}
