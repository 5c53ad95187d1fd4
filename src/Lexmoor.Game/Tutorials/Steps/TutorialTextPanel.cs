namespace LexmoorSolitaire;

/// <summary>What the tutorial's texts share: a box at some height of the screen, which may wait before it comes in.</summary>
public abstract class TutorialTextPanel(TutorialTextLayout layout) : VtPanel
{
    private readonly TimedController _animateIn = Motion.PopIn(layout.Box);
    private CancellationTokenSource? _showing;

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
        if (delay > 0)
        {
            group.Alpha = 0;
            await new VtWaitForSeconds(delay, ct);
        }
        if (ct.IsCancellationRequested)
            return;
        group.Alpha = 1;
        if (animates)
            await _animateIn.PlayAsync(0, ct);
    }
}
