namespace LexmoorPrototype;

/// <summary>The playtest screen's view model: home leads back.</summary>
public sealed class PlayTestCompleteScreenViewModel : LXVViewModel, IPlaytestCompleteScreenViewModel
{
    protected override void OnBind() { }

    // Holding the player's level for the next session is not built; the screen says so in the log and stays usable.
    public void HaltLevelProgression() =>
        Log.Warning("Setting of current level for Playtest screen is currently non functional");

    public void OnHome() => Transition(TransitionCode.Back);
}
