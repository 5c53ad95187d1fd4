namespace LexmoorPrototype;

/// <summary>The explanation's view model: the goals of the level being played, kept from the last level otherwise.</summary>
public sealed class GameExplanationViewModel : LXVViewModel
{
    public string GoalTitle { get; private set; } = "";
    public string GoalText { get; private set; } = "";

    protected override void OnBind()
    {
        if (!LevelManager.IsPlayingLevel)
            return;
        GoalTitle = LevelManager.GetActiveGamesGoalTitles();
        GoalText = LevelManager.GetActiveGamesGoalDescriptions();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
