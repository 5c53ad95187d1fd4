namespace LexmoorSolitaire;

/// <summary>How a level is played: the states that start it, take the player's moves and end a turn, its top bar, and
/// what a win counts for. One is chosen when the level loads, and every state of the level asks it instead of testing
/// the mode. A mastery level is played as either of the others, but keeps no record on the main path.</summary>
public abstract class LxPuzzleMode
{
    public static readonly LxPuzzleMode Regular = new Modes.Regular();
    public static readonly LxPuzzleMode Bot = new Modes.Bot();
    public static readonly LxPuzzleMode Mastery = new Modes.Mastery(Regular);
    public static readonly LxPuzzleMode MasteryBot = new Modes.Mastery(Bot);

    /// <summary>The mode of a level about to be played, from the run's path and the level's difficulty.</summary>
    public static LxPuzzleMode For(LxApp app, int levelIndex, LxLevel level)
    {
        var isMastery = app.GlobalLogic.IsMastery;
        var againstBot = app.Configs.IsPvbMode(levelIndex, level.LevelInfo.Difficulty, isMastery);
        return (isMastery, againstBot) switch
        {
            (false, false) => Regular,
            (false, true) => Bot,
            (true, false) => Mastery,
            (true, true) => MasteryBot,
        };
    }

    /// <summary>The player's moves alternate with the bot's.</summary>
    public abstract bool AgainstBot { get; }

    /// <summary>The level is one of a mastery run; the configs and analytics that tell the two apart are given this.</summary>
    public virtual bool IsMastery => false;

    public abstract VtState StartState(VtState from);

    public abstract VtState UserInputState(VtState from);

    public abstract LxStatePuzzleTurnEndBase TurnEndState(VtState from);

    public abstract ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from);

    /// <summary>The bar at the top of the board: the cards left, the score, the goals and the coins.</summary>
    public abstract LxPuzzleTopHUDBase TopHud(LxGameView view);

    public virtual LxMusicId Music => LxMusicId.MusicGameplay;

    /// <summary>What the player has won on this level before: whether it is a replay, its bonus goals were won, and its stars.</summary>
    public virtual (bool IsReplay, bool HasWonBonusGoal, int PreviousStars) PastRecord(LxApp app, int levelIndex)
    {
        var mainPath = app.PlayerData.MainPath;
        return (
            mainPath.IsLevelComplete(levelIndex),
            mainPath.IsBonusGoalComplete(levelIndex),
            mainPath.GetStarsEarnedForLevel(levelIndex)
        );
    }

    /// <summary>The level belongs to a place on the main path: it may open the place's scenery, and a win its memento
    /// and new books.</summary>
    public virtual bool HasPlaces => true;

    /// <summary>A win may lead to the store's rating prompt, and the victory dialog offers to replay.</summary>
    public virtual bool OffersReplayAndRating => true;

    /// <summary>The index of the level just won, once the win has been recorded.</summary>
    public virtual int WonLevelIndex(LxApp app) => app.PlayerData.Metagame.ActiveLevelIndexForCurrentRamp;

    /// <summary>Writes a win into the player's record of the path that the level belongs to.</summary>
    public virtual void RecordWin(
        LxApp app,
        int levelIndex,
        LxVictoryStats victory,
        bool countsForLeagues,
        VtLogger logger
    )
    {
        var mainPath = app.PlayerData.MainPath;
        mainPath.SetActiveLevelAsCompleted(force: true);
        if (app.Tutorials.SkipNextVictorySequence)
            mainPath.AdvanceActiveLevel();
        mainPath.CompleteLevel(
            levelIndex,
            victory.TotalStars,
            victory.Coins,
            victory.MetaRewardsModel,
            victory.LevelScore,
            victory.BonusGoalAchieved,
            countsForLeagues,
            starsArePending: victory.NewStars > 0,
            coinsArePending: victory.Coins > 0,
            logger,
            force: app.GlobalLogic.MainPathMode == LxMainPathMode.ReplayFomLocations
        );
    }

    /// <summary>The state to start so that <paramref name="next"/> follows once the tutorial steps due now have run.</summary>
    public VtState ThroughTutorialCheck(VtState from, VtState next)
    {
        var check = TutorialCheckState(from);
        check.OnWillStart(next);
        return check.MyState;
    }

    private static class Modes
    {
        public sealed class Regular : LxPuzzleMode
        {
            public override bool AgainstBot => false;

            public override VtState StartState(VtState from) => from.Get<LxStatePuzzleStart>();

            public override VtState UserInputState(VtState from) => from.Get<LxStatePuzzleUserInput>();

            public override LxStatePuzzleTurnEndBase TurnEndState(VtState from) => from.Get<LxStatePuzzleTurnEnd>();

            public override ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from) =>
                from.Get<LxStateTutorialPuzzleCheck>();

            public override LxPuzzleTopHUDBase TopHud(LxGameView view) => view.TopHUD;
        }

        public sealed class Bot : LxPuzzleMode
        {
            public override bool AgainstBot => true;

            public override VtState StartState(VtState from) => from.Get<LxStatePuzzlePvBStart>();

            public override VtState UserInputState(VtState from) => from.Get<LxStatePuzzlePvBUserInput>();

            public override LxStatePuzzleTurnEndBase TurnEndState(VtState from) => from.Get<LxStatePuzzlePvBTurnEnd>();

            public override ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from) =>
                from.Get<LxStateTutorialPuzzlePvBCheck>();

            public override LxPuzzleTopHUDBase TopHud(LxGameView view) => view.TopHUDPvB;
        }

        /// <summary>A level of a mastery run, played as <paramref name="play"/> plays it.</summary>
        public sealed class Mastery(LxPuzzleMode play) : LxPuzzleMode
        {
            public override bool AgainstBot => play.AgainstBot;

            public override bool IsMastery => true;

            public override VtState StartState(VtState from) => play.StartState(from);

            public override VtState UserInputState(VtState from) => play.UserInputState(from);

            public override LxStatePuzzleTurnEndBase TurnEndState(VtState from) => play.TurnEndState(from);

            public override ILxStateTutorialPuzzleCheck TutorialCheckState(VtState from) =>
                play.TutorialCheckState(from);

            public override LxPuzzleTopHUDBase TopHud(LxGameView view) => play.TopHud(view);

            public override LxMusicId Music => LxMusicId.MusicMastery;

            // Every mastery level is new to the run, whatever the main path holds.
            public override (bool IsReplay, bool HasWonBonusGoal, int PreviousStars) PastRecord(
                LxApp app,
                int levelIndex
            ) => (false, false, 0);

            public override bool HasPlaces => false;

            public override bool OffersReplayAndRating => false;

            // A mastery win has already moved the run on to its next level, which wraps round at the ramp's end.
            public override int WonLevelIndex(LxApp app)
            {
                var count = app.GlobalLogic.GetActiveRamp().NumLevels;
                var index = base.WonLevelIndex(app) - 1;
                return count > 0 ? (index + count) % count : index;
            }

            public override void RecordWin(
                LxApp app,
                int levelIndex,
                LxVictoryStats victory,
                bool countsForLeagues,
                VtLogger logger
            ) =>
                app.PlayerData.MasteryLevels.CompleteLevel(
                    victory.TotalStars,
                    victory.Coins,
                    victory.MetaRewardsModel,
                    victory.BonusGoalAchieved,
                    countsForLeagues
                );
        }
    }
}
