namespace LexmoorSolitaire;

/// <summary>What the tutorial's texts share: a box at some height of the screen, which may wait before it comes in.</summary>
public abstract class TutorialTextPanel(TutorialTextLayout layout) : VtPanel
{
    private readonly TimedController _animateIn = Motion.PopIn(layout.Box);
    private CancellationTokenSource? _showing;

    /// <summary>
    /// A delayed box that fades in over a tenth of a second once its delay is over, letting presses through until then,
    /// rather than popping in.
    /// </summary>
    public bool FadesInAfterDelay { get; set; }

    /// <summary>While this holds, a delayed box's delay has not begun yet: a loading screen is in front of it.</summary>
    public Func<bool>? DelayHeldWhile { get; set; }

    /// <summary>The box and its labels.</summary>
    protected TutorialTextLayout Boxed => layout;

    /// <summary>Also true during the wait, when nothing can be seen yet.</summary>
    public bool Showing => Node.ActiveSelf;

    /// <summary>The anchor runs from 0 at the foot of the screen to 1 at its top.</summary>
    public void Show(string? title, string? body, string? buttonText, float verticalAnchor, float visibilityDelay)
    {
        layout.Title?.Text = title ?? "";
        layout.Body.Text = Emphasise(body ?? "");
        layout.ButtonText?.Text = buttonText ?? "";
        layout.Box.AnchorMin = layout.Box.AnchorMax = layout.Box.Pivot = new Vector2(0.5f, verticalAnchor);
        layout.Box.AnchoredPosition = Vector2.Zero;
        Node.SetActive(true);
        ComeIn(visibilityDelay, TakeEntrance(), Board.Renew(ref _showing)).Forget();
    }

    public virtual void Hide()
    {
        Board.Cancel(ref _showing);
        Node.SetActive(false);
    }

    /// <summary>Asked once for every showing: false when the box is in sight already, and only its text changes.</summary>
    protected virtual bool TakeEntrance() => true;

    // The body's own weight is too close to bold for that alone to stand out.
    private static string Emphasise(string text) =>
        text.Replace("<b>", $"<b><color={Theme.Link.ToHex()}>").Replace("</b>", "</color></b>");

    private async Task ComeIn(float delay, bool animates, CancellationToken ct)
    {
        var group = Node.GetOrAdd<Group>();
        (group.Interactable, group.BlocksHits) = (true, true);
        if (delay > 0)
        {
            group.Alpha = 0;
            if (FadesInAfterDelay)
                (group.Interactable, group.BlocksHits) = (false, false);
            if (DelayHeldWhile is { } held)
                await VtWait.Until(() => !held(), ct);
            await new VtWaitForSeconds(delay, ct);
            if (ct.IsCancellationRequested)
                return;
            if (FadesInAfterDelay)
            {
                var tweens = animates ? _animateIn.PlayAsync(0, ct) : Task.CompletedTask;
                await group.TweenAlpha(1, 0.1f).SetEase(Ease.Linear);
                (group.Alpha, group.Interactable, group.BlocksHits) = (1, true, true);
                await tweens;
                return;
            }
        }
        if (ct.IsCancellationRequested)
            return;
        group.Alpha = 1;
        if (animates)
            await _animateIn.PlayAsync(0, ct);
    }
}
