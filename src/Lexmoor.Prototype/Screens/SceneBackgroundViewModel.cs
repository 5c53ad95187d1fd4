namespace LexmoorPrototype;

/// <summary>The backdrop's view model: the place the save names, and whether the reward chest sequence plays over it.</summary>
public sealed class SceneBackgroundViewModel : LXVViewModel
{
    public bool ChestSequencePlaying =>
        (StateContext as UIStateContextConfig)?.GameVictoryRewardChestSequencePlaying ?? false;

    public LocationId CurrentBackgroundId => Persist.Metagame.CurrentGameLocationId;

    public SceneBackgroundBlueprintConfig Backgrounds { get; set; } = SceneBackgroundBlueprintConfig.Shipped;

    protected override void OnBind() { }
}
