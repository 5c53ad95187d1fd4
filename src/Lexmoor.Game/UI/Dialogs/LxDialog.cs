namespace LexmoorSolitaire;

/// <summary>A panel that covers the screen and has a way in and a way out.</summary>
public abstract class LxDialog : VtPanel
{
    protected LxDialog() => Kit.Layout(this, Kit.Overlay(Container));

    /// <summary>Holds everything that the panel shows.</summary>
    public Node Container { get; } = Kit.Overlay().Named("Container");

    public TimedController? InTransition { get; protected set; }

    public TimedController? OutTransition { get; protected set; }

    public virtual bool DoNotOffloadDialogByDefault => false;

    public virtual void Show(bool visible) => Container.SetActive(visible);

    /// <summary>Plays the way in with the controls locked; a cancel leaves them so.</summary>
    public async Task PlayInAsync(CancellationToken ct = default)
    {
        Interactable(false);
        await InTransition.TryPlayAsync(0, ct);
        if (!ct.IsCancellationRequested)
            Interactable(true);
    }

    /// <summary>Locks the controls and, unless told not to, plays the way out.</summary>
    public Task PlayOutAsync(bool animate = true, CancellationToken ct = default)
    {
        Interactable(false);
        return animate ? OutTransition.TryPlayAsync(0, ct) : Task.CompletedTask;
    }

    /// <summary>Registers the panel's controls, except meters and tap areas; override this to choose others.</summary>
    public override void RegisterAllInteractables()
    {
        foreach (
            var control in Container.GetAllInChildren<Control>().Where(control => control is not (Slider or TapArea))
        )
            RegisterInteractable(control);
    }

    /// <summary>Fills the panel with a dialog that pops in and out.</summary>
    protected void Layout(params IEnumerable<Node> content)
    {
        Container.Containing(content);
        InTransition = Motion.DialogIn(Container);
        OutTransition = Motion.DialogOut(Container);
    }

    /// <summary>Fills the panel with something that spans the screen, and so fades in and out instead.</summary>
    protected void LayoutScreen(params IEnumerable<Node> content)
    {
        Container.Containing(content);
        InTransition = Motion.FadeIn(Container);
        OutTransition = Motion.FadeTo(Container, 0);
    }

    /// <summary>
    /// Lays this dialog's sheet exactly on the sheet of the dialog beneath, ribbon on ribbon and frame on frame, so that
    /// none of the one below shows half under this one. Both are sheets made by <c>Kit.Dialog</c>; otherwise nothing
    /// changes. <see cref="LayAlone"/> puts the sheet back in its own place.
    /// </summary>
    public void LayOver(LxDialog below)
    {
        if (below.Sheet is { } under)
            LayOver(under);
    }

    /// <summary>Lays this dialog's frame exactly over <paramref name="area"/>, as the list of a page whose heading stays
    /// in sight above it, so that nothing of the area shows half under the dialog.</summary>
    public void LayOver(Node area) => LayOver(area.WorldRect);

    /// <summary>Lays this dialog's frame exactly over <paramref name="bounds"/>, a rectangle of the world.</summary>
    public void LayOver(Rect bounds)
    {
        if (Sheet is not { Parent: { } parent } sheet)
            return;
        LayAlone();
        var item = sheet.GetOrAdd<LayoutItem>();
        var paper = sheet.Find("Paper")?.GetOrAdd<LayoutItem>();
        _ownPlace = (sheet.AnchoredPosition, item.Width, item.Height, paper?.Grow ?? 0);
        var scale = parent.WorldScale;
        sheet.Sized(bounds.Width / scale.X, bounds.Height / scale.Y);
        sheet.LocalPosition = parent.ToLocal(bounds.Center);
        // The paper fills what the frame gained, rather than leaving a band of frame below it.
        paper?.Grow = 1;
    }

    /// <summary>Puts the sheet back where its own layout places it, after <see cref="LayOver"/>.</summary>
    public void LayAlone()
    {
        if (_ownPlace is not { } place || Sheet is not { } sheet)
            return;
        _ownPlace = null;
        var item = sheet.GetOrAdd<LayoutItem>();
        (item.Width, item.Height) = (place.Width, place.Height);
        sheet.AnchoredPosition = place.Position;
        sheet.Find("Paper")?.GetOrAdd<LayoutItem>().Grow = place.PaperGrow;
    }

    private (Vector2 Position, float? Width, float? Height, float PaperGrow)? _ownPlace;

    // The framed sheet of a standard dialog, if this panel shows one.
    private Node? Sheet => Container.Find("Dialog");

    // An out-transition leaves the content invisible, and the next showing may not play a transition at all.
    protected override void OnDisable()
    {
        Container.Flourish = Flourish.None;
        Container.Get<Group>()?.Alpha = 1;
    }
}
