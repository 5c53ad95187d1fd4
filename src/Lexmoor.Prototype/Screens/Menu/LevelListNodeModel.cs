namespace LexmoorPrototype;

/// <summary>What a node of the level list shows of one level; built once from the save and kept until dropped.</summary>
public sealed class LevelListNodeModel(
    IUIManager uiManager,
    int levelNumber,
    bool levelLocked,
    int numStarsEarned,
    LxLevelDifficulty levelDifficulty,
    bool hasBonusGoal,
    bool achievedBonusGoal,
    bool levelPreviouslyCompleted
)
{
    public int LevelNumber => levelNumber;
    public bool LevelLocked => levelLocked;
    public bool AchievedBonusGoal => achievedBonusGoal;
    public bool HasBonusGoal => hasBonusGoal;
    public bool LevelPreviouslyCompleted => levelPreviouslyCompleted;
    public int NumStarsEarned => numStarsEarned;
    public LxLevelDifficulty LevelDifficulty => levelDifficulty;
    public bool AchievedAllStars => NumStarsEarned > 2;

    /// <summary>The look of the node: every star, and the bonus goal where there is one, earn the gold one.</summary>
    public LevelListNode.Look Look =>
        LevelLocked ? LevelListNode.Look.Locked
        : NumStarsEarned < 3 || (HasBonusGoal && !AchievedBonusGoal) ? LevelListNode.Look.Default
        : LevelListNode.Look.AllStars;

    /// <summary>An open level leads to its pre-game screen; a locked one to nothing.</summary>
    public void OnClicked()
    {
        if (LevelLocked)
            return;
        uiManager.Transition(TransitionCode.PreGameScreen, new PreGameScreenTransitionContext(LevelNumber));
    }
}
