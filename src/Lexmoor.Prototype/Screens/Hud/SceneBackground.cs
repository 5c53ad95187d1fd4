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

/// <summary>The backdrop's view model; it reads whether the reward chest sequence plays over it.</summary>
public sealed class SceneBackgroundViewModel : LXVViewModel
{
    public bool ChestSequencePlaying =>
        (StateContext as UIStateContextConfig)?.GameVictoryRewardChestSequencePlaying ?? false;

    /// <summary>The backdrop of the place the player is at; the moor's own before any place is unlocked.</summary>
    public Sprite Backdrop =>
        Engine.CurrentLocation is { } place
            ? Engine.Config.LocationDisplay.GetLocationBackdrop(place)
            : Art.DefaultBackdrop;

    protected override void OnBind() { }
}

/// <summary>The dark veil under a popup.</summary>
public sealed class DarkenScreen : UIScreen<IViewModel>
{
    public DarkenScreen()
    {
        var scrim = Kit.Scrim();
        Kit.Layout(this, scrim);
        AnimateIn = Motion.FadeIn(scrim);
    }

    protected override void OnBind() { }
}
