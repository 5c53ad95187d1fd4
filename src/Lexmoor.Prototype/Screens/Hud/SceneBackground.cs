namespace LexmoorPrototype;

/// <summary>The backdrop of the prototype's screens: the location that the player has unlocked last.</summary>
public sealed class SceneBackground : UIScreen<SceneBackgroundViewModel>
{
    public SceneBackground()
    {
        Kit.Layout(this, Kit.Backdrop(Art.DefaultBackdrop));
        FadesOut = false;
    }

    protected override void OnBind() { }
}

/// <summary>The backdrop's view model; it reads whether the reward chest sequence plays over it.</summary>
public sealed class SceneBackgroundViewModel : LXVViewModel
{
    public bool ChestSequencePlaying =>
        (StateContext as UIStateContextConfig)?.GameVictoryRewardChestSequencePlaying ?? false;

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
