namespace LexmoorPrototype;

/// <summary>The playtest screen's view model: home leads back.</summary>
public sealed class PlayTestCompleteScreenViewModel : LXVViewModel, IPlaytestCompleteScreenViewModel
{
    protected override void OnBind() { }

    /// <summary>Holding the player's level for the next session is not built: this always fails.</summary>
    public void HaltLevelProgression() =>
        throw new NotSupportedException("Setting of current level for Playtest screen is currently non functional");

    public void OnHome() => Transition(TransitionCode.Back);
}
