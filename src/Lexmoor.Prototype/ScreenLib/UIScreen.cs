using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The base of every prototype screen: it shows at once, playing its entrance on top, and hides with its exit or a
/// fade, switching its node off afterwards when asked to.
/// </summary>
public abstract class UIScreen<T> : FixtureView<T>, IUIScreen
    where T : class
{
    private const float FadeStep = 0.875f;
    private const float FadedOut = 0.1f;

    private bool _forceDisable;
    private int _hideRun;
    private int _sortOrder;
    private MotionClip? _animateOut;
    private MotionController? _exit;

    public Group CanvasGroup => Node.GetOrAdd<Group>();

    /// <summary>
    /// The entrance as a timeline, rewound and played whenever the screen appears. It takes the place of
    /// <see cref="AnimateIn"/>, which then stays unused, and an animated hide stops it, so that an exit never plays
    /// against a running entrance.
    /// </summary>
    protected VtTimelineDirector? AnimateInPrimary { get; set; }

    /// <summary>Plays when the screen appears, unless it has <see cref="AnimateInPrimary"/>; none appears at once.</summary>
    protected MotionClip? AnimateIn { get; set; }

    /// <summary>
    /// Plays when the screen hides with animation; without it the screen fades when <see cref="FadesOut"/>. A screen
    /// with both entrances rewinds its exit before it appears again, since the primary entrance need not move the parts
    /// that the exit moved.
    /// </summary>
    protected MotionClip? AnimateOut
    {
        get => _animateOut;
        set
        {
            _exit?.Destroy();
            (_animateOut, _exit) = (value, null);
        }
    }

    protected bool FadesOut { get; set; } = true;

    public string Id { get; private set; } = "";
    public bool Showing { get; private set; }
    public bool TransitioningOut { get; private set; }

    /// <summary>Where the screen draws among the screens beside it: above those of a lower order.</summary>
    public int SortOrder => _sortOrder;
    public Node Root => Node;

    public void OnScreenLoaded(string id, bool forceDisable)
    {
        (Id, _forceDisable) = (id, forceDisable);
    }

    /// <summary>
    /// Puts the screen above every screen beside it whose order is the same or lower, and below the others, so that
    /// the screens draw by their orders however they were set.
    /// </summary>
    public void SetSortOrder(int sortOrder)
    {
        _sortOrder = sortOrder;
        if (Node.Parent is not { } parent)
            return;
        var place = 0;
        foreach (var sibling in parent.Children)
        {
            if (sibling == Node)
                continue;
            if (sibling.Get<IUIScreen>() is { } other && other.SortOrder > sortOrder)
                break;
            place++;
        }
        Node.SiblingIndex = place;
    }

    /// <summary>Switches the screen's node on or off at once and puts it at a place in the drawing order.</summary>
    public void SetActiveInstant(bool active, object? uiStateData, int renderOrder)
    {
        Node.SetActive(active);
        SetSortOrder(renderOrder);
    }

    public void ShowScreen(bool displayed, bool animateOut)
    {
        if (displayed && Showing)
        {
            OnTransition(true);
            return;
        }
        if (displayed && Exit is { } exit && AnimateIn is not null && AnimateInPrimary is not null)
            exit.Stop();
        var group = CanvasGroup;
        group.BlocksHits = displayed;
        group.Interactable = displayed;
        if (animateOut && !displayed && (AnimateOut is not null || FadesOut))
        {
            if (AnimateOut is not null)
                AnimateInPrimary?.StopAndHold();
            HideAnimated().Forget();
        }
        else
        {
            _hideRun++;
            TransitioningOut = false;
            if (_forceDisable)
                Node.SetActive(displayed);
            group.Alpha = displayed ? 1 : 0;
            if (!displayed)
                OnScreenTransitionOutComplete();
            else
            {
                Node.SetActive(true);
                if (AnimateInPrimary is { } timeline)
                {
                    timeline.Stop();
                    timeline.Play();
                }
                else if (AnimateIn is { } clip)
                    clip.PlayAsync().Forget();
            }
        }
        var wasShowing = Showing;
        if (!wasShowing && displayed)
            OnShown();
        if (wasShowing && !displayed)
            OnHidden();
        Showing = displayed;
        if (displayed)
            OnTransition(false);
    }

    private async Task HideAnimated()
    {
        var run = ++_hideRun;
        TransitioningOut = true;
        if (Exit is { } exit)
        {
            exit.Stop();
            await exit.PlayAsync();
        }
        else
            while (CanvasGroup.Alpha > FadedOut && run == _hideRun)
            {
                CanvasGroup.Alpha *= FadeStep;
                await VtMotorPhase.Update;
            }
        if (run != _hideRun)
            return;
        if (_forceDisable)
            Node.SetActive(false);
        CanvasGroup.Alpha = 0;
        TransitioningOut = false;
        // Out of sight, its place no longer shows: it goes to the bottom, as a screen just built does.
        SetSortOrder(0);
        Node.MoveToBack();
        OnScreenTransitionOutComplete();
    }

    // One player for the exit, so that a later show can stop and rewind the play that a hide started.
    private MotionController? Exit => _exit ??= _animateOut?.ToController();

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected virtual void OnScreenTransitionOutComplete() { }

    protected virtual void OnTransition(bool alreadyShowing) { }
}
