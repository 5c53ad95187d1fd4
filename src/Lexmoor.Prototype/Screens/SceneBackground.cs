namespace LexmoorPrototype;

/// <summary>The backdrop of the prototype's screens: the location that the player has unlocked last.</summary>
public sealed class SceneBackground : UIScreen<SceneBackgroundViewModel>
{
    private readonly Image _picture;

    public SceneBackground()
    {
        Kit.Layout(this, Kit.Backdrop(Art.DefaultBackdrop).As(out _picture));
        FadesOut = false;
    }

    protected override void OnBind() => Refresh();

    // The place stays as it was while the reward sequence unveils a new one over it.
    protected override void OnTransition(bool alreadyShowing)
    {
        if (!(ViewModel?.ChestSequencePlaying ?? false))
            Refresh();
    }

    /// <summary>Shows the backdrop of the place being played, when it has changed.</summary>
    public void Refresh()
    {
        if (ViewModel?.Backdrop is not { } backdrop || _picture.Sprite == backdrop)
            return;
        _picture.Sprite = backdrop;
    }
}
