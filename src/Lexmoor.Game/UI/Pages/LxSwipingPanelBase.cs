namespace LexmoorSolitaire;

/// <summary>A strip of full-width pages that slides when the player swipes it.</summary>
/// <remarks>A swipe is decided once, as the drag starts; the page never follows the pointer.</remarks>
public abstract class LxSwipingPanelBase : VtPanel
{
    private const float SwipeDistancePixels = 7;
    private const float SwipeThreshold = 0.7f;

    public readonly Node Viewport;
    public readonly Node Content;
    public readonly LxDragEventsListener DragEventsListener;
    public readonly TimedController SwipeAnimation;

    private readonly LxMoveAnchoredTo _move = new() { Duration = 0.3f, Ease = Ease.OutCubic };
    private CancellationTokenSource? _animationCts;

    protected LxSwipingPanelBase()
    {
        Viewport = Kit.Overlay(Kit.Overlay().As(out Content)).With(new Mask()).With(new(), out DragEventsListener);
        SwipeAnimation = Motion.Tweens(Content, _move);
        Kit.Layout(this, Kit.Overlay(Viewport));
        DragEventsListener.OnBeginDrag += OnBeginDrag;
        DragEventsListener.OnDrag += _ => Dragging?.Invoke();
        DragEventsListener.OnEndDrag += _ => DragEnded?.Invoke();
    }

    public event Action? DragStarted;
    public event Action? Dragging;
    public event Action? DragEnded;

    public LxSoundId ChangePageSound { get; set; } = LxSoundId.LibraryNavigationClick;

    public bool IsAnimating => _animationCts is not null;

    public override void RegisterAllInteractables() => RegisterInteractable((IVtInteractable)DragEventsListener);

    protected abstract void OnSwiped(bool forward);

    protected override void OnDestroy() => _animationCts?.Cancel();

    protected void PlayPageSound() => LxAudioLocator.Sfx.PlaySfx(ChangePageSound);

    /// <summary>Slides the strip, cancelling a slide that is under way. An error of the slide is logged here and passed
    /// on, so that a caller who awaits it need not.</summary>
    /// <param name="toX">The strip's final position.</param>
    /// <param name="begin">Puts the next page in place and plays the page sound.</param>
    /// <param name="end">Runs unless this slide was cancelled.</param>
    protected async Task SlideAsync(float toX, Action begin, Action end)
    {
        _animationCts?.Cancel();
        using var slide = _animationCts = new CancellationTokenSource();
        try
        {
            _move.Prepare(Content, Content.AnchoredPosition.WithX(toX));
            begin();
            await SwipeAnimation.PlayAsync(0, slide.Token);
            if (!slide.IsCancellationRequested)
                end();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Logger.LogError(e, this);
            throw;
        }
        finally
        {
            if (_animationCts == slide)
                _animationCts = null;
        }
    }

    /// <summary>Lets a slide that nobody awaits run on. Its error ends at the line that the slide itself logged.</summary>
    protected static void RunUnawaited(Task slide) =>
        slide.ContinueWith(
            static failed => _ = failed.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    private void OnBeginDrag(PointerEvent pointer)
    {
        var delta = pointer.Delta * Screen.PixelsPerUnit;
        if (!IsAnimating && Math.Abs(delta.X) >= Math.Max(SwipeDistancePixels, SwipeThreshold * delta.Length()))
            OnSwiped(forward: delta.X < 0);
        DragStarted?.Invoke();
    }
}
