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

    // An out-transition leaves the content invisible, and the next showing may not play a transition at all.
    protected override void OnDisable()
    {
        Container.Flourish = Flourish.None;
        Container.Get<Group>()?.Alpha = 1;
    }
}
