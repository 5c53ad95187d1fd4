namespace LexmoorPrototype;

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
