/*
 * Fills the level introduction from the game's state. Initialize loads the level and then calls
 * ShowHeading, ShowMainGoal and ShowBonusGoals, each of which can also be called by itself with
 * given values. ShowHeading activates one of the two quit buttons, and ShownQuitButton reads that
 * choice back from the node, so it follows the heading shown last.
 */
namespace LexmoorSolitaire;

/// <summary>Introduces a level: its number and difficulty, the stars earned so far and its goals.</summary>
public partial class LxPreGameDialog : LxUILayerableDialog
{
    public readonly LxButton PlayButton;
    public readonly LxButton QuitButton;
    public readonly LxButton MasteryLevelsQuitButton;
    public readonly LxButton StarsGoalButton;
    public readonly LxButton MainGoalButton;
    public readonly LxButton[] BonusGoalButtons = new LxButton[3];

    /// <summary>The column at the top of the paper, where a variant can add an introduction of its own.</summary>
    protected readonly Node Intro;

    private readonly LxPuzzleBonusGoalsManagerPanel[] _bonusGoals = new LxPuzzleBonusGoalsManagerPanel[3];
    private readonly Label _title;
    private readonly LxLevelStars _stars;
    private readonly LxCardBackIcon _cardBackIcon;
    private readonly Node _hardTag;
    private readonly Node _veryHardTag;
    private readonly Label _mainGoalCount;
    private readonly Node _secondaryGoalRoot;
    private readonly Node _bonusGoalIcon;
    private readonly Node _bonusGoalRewardRoot;
    private readonly Node _bonusGoalRewardAlreadyCollectedRoot;
    private readonly Label _bonusGoalRewardAmount;

    /// <summary>Whichever of the two quit buttons is on show.</summary>
    public LxButton ShownQuitButton => MasteryLevelsQuitButton.Node.ActiveSelf ? MasteryLevelsQuitButton : QuitButton;

    /// <summary>Shows the level that is about to start.</summary>
    public async Task Initialize(LxApp app)
    {
        var playerData = app.PlayerData;
        var (levelIndex, ramp, levelNumber) = app.GlobalLogic.GetActiveGameModeLevelData();
        // Nothing below runs until the level has loaded, so the dialog keeps its former contents
        // during this wait.
        var level = await ramp.GetLevelAsync(levelIndex);
        var isMastery = app.GlobalLogic.IsMastery;
        var difficulty = level.LevelInfo.Difficulty;
        var altLayout = app.Tutorials.UseAltLayout(level);

        ShowHeading(app, levelNumber, difficulty, isMastery);
        // Stars and bonus completion are looked up in MainPath by level index. A mastery level's
        // index must not be used there, so it shows 0 stars and counts as not done.
        ShowMainGoal(
            level.GetCardCount(altLayout),
            isMastery ? 0 : playerData.MainPath.GetStarsEarnedForLevel(levelIndex)
        );
        var isDone = !isMastery && playerData.MainPath.IsBonusGoalComplete(levelIndex);
        ShowBonusGoals(
            level.LevelInfo.HasBonusGoal && !app.Configs.IsPvbMode(levelIndex, difficulty, isMastery)
                ? new LxBonusGoalsManager(new LxAppGameContext(app), level, !isDone, altLayout, isPvb: false)
                : null
        );
    }

    public void ShowHeading(LxApp app, int levelNumber, LxLevelDifficulty difficulty, bool isMastery)
    {
        _title.Text = (isMastery ? "Mastery Level " : "Level ") + Grouped(levelNumber);
        // Mastery wins over difficulty for the ribbon only: a very hard mastery level has a gold
        // ribbon and still shows the Very Hard tag.
        _title.SetRibbonTone(
            isMastery ? Tone.Gold
            : difficulty == LxLevelDifficulty.VeryHard ? Tone.Plum
            : difficulty == LxLevelDifficulty.Hard ? Tone.Red
            : Tone.Blue
        );
        _hardTag.SetActive(difficulty == LxLevelDifficulty.Hard);
        _veryHardTag.SetActive(difficulty == LxLevelDifficulty.VeryHard);
        QuitButton.Node.SetActive(!isMastery);
        MasteryLevelsQuitButton.Node.SetActive(isMastery);
        _cardBackIcon.SetDefaultIcon(app, isMastery);
    }

    public void ShowMainGoal(int cardCount, int starsEarned)
    {
        _mainGoalCount.Text = Grouped(cardCount);
        _stars.SetStars(starsEarned);
    }

    /// <summary>Shows the goals and their reward, or with null hides the section.</summary>
    public void ShowBonusGoals(LxBonusGoalsManager? goals)
    {
        // Null leaves the old meters and amount in place under the hidden section; they are
        // rewritten the next time goals are given.
        _secondaryGoalRoot.SetActive(goals is not null);
        if (goals is null)
            return;

        foreach (var (index, meter) in _bonusGoals.Index())
            meter.Initialize(goals, index);

        // The amount is written whether or not the reward can still be earned. Only the icons
        // switch: the coin when eligible, otherwise the medal and the check.
        _bonusGoalRewardAmount.Text = $"+{Grouped(goals.CalculateBonusCoins(force: true))}";
        _bonusGoalRewardRoot.SetActive(goals.EligibleForBonusGoal);
        _bonusGoalRewardAlreadyCollectedRoot.SetActive(!goals.EligibleForBonusGoal);
        _bonusGoalIcon.SetActive(!goals.EligibleForBonusGoal);
    }

    private static string Grouped(int value) => VtLocalizationManager.Instance.FormatNumber(value);
}
