namespace LexmoorSolitaire;

/// <summary>Flies small reward items ("doobers") one after another to the place where they are counted.</summary>
public class DooberController : TimedController
{
    private readonly List<Task> _dooberTasks = [];
    private ILxDooberTarget? _doobersTarget;
    private int _doobersCount;
    private LxSoundId? _soundOnDooberLanded;
    private CancellationTokenSource? _inactiveCts;

    public enum WaitType
    {
        None,
        End,
        Seconds,
    }

    /// <summary>The reusable items; no play launches more than these.</summary>
    public List<DooberingComponents> Doobers { get; } = [];

    /// <summary>Where idle doobers live and flights start; the controller's own node unless set.</summary>
    public Node DoobersContainer
    {
        get => field ?? Node;
        set;
    }

    /// <summary>Each gap between two launches is this much longer than the one before.</summary>
    public float DelayBetween { get; set; }

    public WaitType Wait { get; set; } = WaitType.End;
    public float WaitSeconds { get; set; }

    protected override IEnumerable<object?> Pieces => Doobers;

    public void Prepare(ILxDooberTarget target, int count = 1, LxSoundId? soundOnLand = null) =>
        (_doobersTarget, _doobersCount, _soundOnDooberLanded) = (target, count, soundOnLand);

    public override T? GetTarget<T>()
        where T : class => this as T;

    protected override void DoValidate()
    {
        if (Doobers.Count == 0)
            throw new NullReferenceException($"'{Node.Name}' has no doobers.");
    }

    protected override void DoDestroy() => _inactiveCts?.Cancel();

    protected override async Task RunAsync(float delay, CancellationToken ct)
    {
        OnAssetPlay(0, fireOnFinish: false);
        await StartAfter(delay, ct);
        _inactiveCts = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var flights = _inactiveCts.Token;
        _dooberTasks.RemoveAll(task => task.IsCompleted);

        var count = MathUtil.Clamp(_doobersCount, 0, Doobers.Count);
        for (var i = 0; i < count && _doobersTarget is { } target; i++)
        {
            await DelayedTask(DelayBetween * i, flights);
            flights.ThrowIfCancellationRequested();
            _dooberTasks.Add(Fly(Doobers[i], target, flights));
        }

        var wait = Wait switch
        {
            WaitType.None => Task.CompletedTask,
            WaitType.End => Task.WhenAll(_dooberTasks),
            WaitType.Seconds => DelayedTask(WaitSeconds, ct),
            _ => throw new NotSupportedException($"{nameof(DooberController)} does not support wait type of {Wait}"),
        };
        await ContinueAfter(wait, ct);
        FireOnFinish();
    }

    private async Task Fly(DooberingComponents doober, ILxDooberTarget target, CancellationToken ct)
    {
        var movement = doober.MovementAnimation;
        Reparent(doober.RootObject, target.DooberTarget);
        movement.GetTarget<LxMoveToCurve>()?.Prepare(DoobersContainer, target.DooberTarget);
        movement.OnStartOnce += () => CancelIfInactive(movement);
        movement.OnContinueOrCancelOnce += () => Reparent(doober.RootObject, null);
        if (_soundOnDooberLanded is { } sound)
            movement.OnContinueOnce += () => LxAudioLocator.Sfx.PlaySfx(sound);

        await movement.PlayAsync(0, ct);
        await target.HitAnimation.TryPlayAsync(0, ct);
    }

    /// <summary>A doober flies as a child of its target, so that it is drawn above whatever it leaves.</summary>
    private void Reparent(Node root, Node? target)
    {
        if (root.IsDestroyed)
        {
            VtDebug.Log(
                "DooberController: Trying to reparent a doober with null transform. Object was likely destroyed and wasn't cancelled properly."
            );
            return;
        }
        if (DoobersContainer.IsDestroyed)
        {
            // There is no home to return to, and it must not be left behind on the target.
            root.Destroy();
            return;
        }

        root.SetActive(target is not null);
        root.SetParent(target ?? DoobersContainer, keepWorldPosition: true);
        if (target is null)
            root.LocalScale = DoobersContainer.LocalScale;
    }

    private void CancelIfInactive(TimedController movement)
    {
        if (!movement.IsActiveAndEnabled)
            _inactiveCts?.Cancel();
    }

    /// <summary>One reusable doober: its node, its flight, and the label and picture that callers may fill.</summary>
    public sealed record DooberingComponents(
        Node RootObject,
        TimedController MovementAnimation,
        Label Label,
        Image DooberImage
    );
}
