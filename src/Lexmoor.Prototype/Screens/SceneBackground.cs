namespace LexmoorPrototype;

/// <summary>
/// The backdrop of the prototype's screens: the place that the save names. The moor shows until a place's backdrop
/// has been put up, and a place without one leaves the backdrop as it was.
/// </summary>
public sealed class SceneBackground : UIScreen<SceneBackgroundViewModel>
{
    private readonly Node _root;
    private LocationId? _shown;

    public SceneBackground()
    {
        Kit.Layout(this, Kit.Overlay(Kit.Backdrop(Art.DefaultBackdrop)).Stretched().As(out _root));
        FadesOut = false;
    }

    public SceneBackgroundViewModel? Model => ViewModel;

    /// <summary>The place whose backdrop shows; none while the moor's does.</summary>
    public LocationId? ShownLocation => _shown;

    protected override void OnBind() => Refresh();

    // The place stays as it was while the reward sequence unveils a new one over it.
    protected override void OnTransition(bool alreadyShowing)
    {
        if (!(ViewModel?.ChestSequencePlaying ?? false))
            Refresh();
    }

    /// <summary>Puts up the backdrop of the place the save names, when it has changed.</summary>
    public void Refresh()
    {
        if (ViewModel is not { } model || model.CurrentBackgroundId == _shown)
            return;
        if (model.Backgrounds.GetSceneBackgroundBlueprint(model.CurrentBackgroundId) is not { } backdrop)
            return;
        _root.DestroyAllChildren();
        backdrop.Instantiate(_root);
        _shown = model.CurrentBackgroundId;
    }
}
