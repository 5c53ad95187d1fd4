namespace LexmoorSolitaire;

/// <summary>The explanation of the leagues has been dismissed.</summary>
public sealed class LxTutorialConditionNotDisplayingLeaderboardIntroAnimation()
    : LxTutorialPlayerCondition(() => !App.Tutorials.LeaderboardIntroAnimationShowing);
