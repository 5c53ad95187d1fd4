namespace LexmoorSolitaire;

/// <summary>Starts a set of tween components together; a cancel leaves them where they stand.</summary>
public sealed class TweenkitController : TimedController
{
    private readonly List<Tween> _runningTweens = [];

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
    public float TotalDuration =>
        Animations.Select(animation => animation.Delay + animation.GetDuration()).DefaultIfEmpty().Max();

    protected override IEnumerable<object?> Pieces => Animations;

    private IEnumerable<CustomTweenkitAnimation> Animations =>
        Tweenkits.Count > 0 ? Tweenkits : Node.Components.OfType<CustomTweenkitAnimation>();

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        var totalDuration = TotalDuration;
        OnAssetPlay(totalDuration);
        await StartAfter(delay, ct);
        foreach (var animation in Animations)
        {
            var tween = animation.CreateTween();
            _runningTweens.Add(tween.OnKill(() => _runningTweens.Remove(tween)));
            tween.Play();
        }

        var wait = Wait switch
        {
            WaitType.None => 0,
            WaitType.Seconds => WaitSeconds,
            WaitType.End => totalDuration,
            _ => throw new NotSupportedException($"{nameof(TweenkitController)} {Wait} not supported for wait type"),
        };
        await ContinueAfter(DelayedTask(wait, ct), ct);
    }

    protected override void HandleCancel() => KillRunningTweens();

    protected override void DoDestroy() => KillRunningTweens();

    private void KillRunningTweens()
    {
        foreach (var tween in _runningTweens.ToArray())
            tween.Kill();
    }
}
