namespace LexmoorSolitaire;

/// <summary>The victory dialog of a bot level, with both competitors above their scores.</summary>
public sealed class LxPuzzlePvBVictoryDialog : LxVictoryDialogBase
{
    private readonly CompetitorBadge _player = new(150, 300, TextStyle.Strong);
    private readonly CompetitorBadge _bot = new(150, 300, TextStyle.Strong);
    private readonly LxTextRollUpEase _totalScoreOpponent;

    public LxPuzzlePvBVictoryDialog()
    {
        Title.Text = "You Win!";
        ScoreColumn.AddChild(_player.Node).MoveToBack();
        ScoresContainer
            .Spaced(Theme.SmallGap)
            .Containing(
                Kit.Text("VS", TextStyle.Outlined(60, Tone.Red)),
                Kit.Column(
                        _bot.Node,
                        Kit.Text(out var botScore, TextStyle.Display with { Color = Theme.FadedInk }),
                        Kit.Text("POINTS", TextStyle.Caption)
                    )
                    .Spaced(0)
                    .Growing()
            );

        _totalScoreOpponent = Motion.RollUp(botScore, TotalScoreTextRollUpDuration);
        PostStarsInAnimation = AfterTheStars(
            Motion.Signal(HANDLER_ScoreTextRollUpOpponent).Then(Motion.Wait(TotalScoreTextRollUpDuration))
        );
    }

    public override TimedController PostStarsInAnimation { get; }

    public Action? SignalScoreTextRollUpOpponent { get; set; }

    /// <summary>Also moves the rotation on, so that the next level brings a new opponent. Where the ramp knows no
    /// difficulty for the level, both badges keep what they showed.</summary>
    public override void UpdateFromModel(LxApp app, LxGameModel gameModel)
    {
        base.UpdateFromModel(app, gameModel);
        _totalScoreOpponent.SetValues(0, 0);
        _totalScoreOpponent.EndAnimation();

        var logic = app.GlobalLogic;
        var (activeIndex, ramp, _) = logic.GetActiveGameModeLevelData();
        var levelIndex = WonLevelIndex(
            logic.IsMastery,
            activeIndex,
            app.PlayerData.MasteryLevels.CurrentContestNumCompletedLevels,
            ramp.NumLevels
        );
        if (!ramp.TryGetLevelDifficulty(levelIndex, out var known) || known is not { } difficulty)
            return;
        _bot.ShowBot(app.Configs, levelIndex, difficulty, advanceRotation: true);
        _player.ShowPlayer(app.PlayerData);
    }

    /// <summary>The ramp's index of the level just won: the active one, or in a mastery contest the one that the win
    /// has just counted, the contest going round its ramp.</summary>
    public static int WonLevelIndex(bool isMastery, int activeIndex, int contestLevelsCompleted, int rampLevels)
    {
        if (!isMastery || rampLevels < 1)
            return activeIndex;
        var index = (contestLevelsCompleted - 1) % rampLevels;
        return index < 0 ? index + rampLevels : index;
    }

    public void ScoreTextRollupOpponent(int score)
    {
        Logger.Log("ScoreTextRollupOpponent");
        _totalScoreOpponent.SetValues(0, score);
        _totalScoreOpponent.StartAnimation();
    }

    public override void ClearSignals()
    {
        base.ClearSignals();
        SignalScoreTextRollUpOpponent = null;
    }

    public void HANDLER_ScoreTextRollUpOpponent() =>
        Pass(SignalScoreTextRollUpOpponent, $"opp {nameof(HANDLER_ScoreTextRollUpOpponent)}");
}
