/*
 * Supplies sample dialogs, panels and praise animations for the stages of a level, paired with the
 * code that fills them with fixed data. Exhibits joins four groups in the order of play, and small
 * factory methods build the dialogs that are shown in several variants. The filling code sits in
 * lambdas handed to Exhibit, so listing the exhibits does not itself touch LxApp.Instance. The
 * pre-game and victory lambdas can start a game model through Game, which reads the app's configs
 * and therefore needs a running app. Midway serves the follow-up steps whose animations must be
 * caught before they end.
 */
using LexmoorSolitaire;
using Motor;
using static LexmoorSolitaire.UILayerableId;
using Section = LexmoorSolitaire.LxPuzzleDictionaryDialog.Section;

namespace Lexmoor.Pilot;

/// <summary>The dialogs before, during and after a level.</summary>
internal sealed class LevelDialogExhibits : IExhibitSet
{
    /// <summary>
    /// Reading this builds a fresh list, and the order of the four spreads is the order of the
    /// exhibits.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits => [.. BeforeALevel, .. DuringALevel, .. Praise, .. AfterALevel];

    /// <summary>
    /// Exhibits that share a dialog are told apart by their variant text: the three pre-game ones
    /// pass a word, and the two hearts ones pass the number of hearts, "0" and "5". A new variant
    /// of either needs a text not yet used.
    /// </summary>
    private static IEnumerable<Exhibit> BeforeALevel =>
        [
            PreGame("plain", LxLevelDifficulty.Normal, goals: 0),
            PreGame("goals", LxLevelDifficulty.Hard, goals: 3),
            // Mastery levels run on past any ramp's end, so their numbers grow long enough to need grouping.
            PreGame("mastery", LxLevelDifficulty.VeryHard, goals: 1, isMastery: true, levelNumber: 1234),
            Exhibit.View(
                "StartPuzzle",
                () => new LxStartPuzzleDialog(),
                dialog => dialog.HeaderText.Text = "Play Puzzle 24"
            ),
            Hearts(0),
            Hearts(5),
            Exhibit.View(
                "LocationUnlocked",
                () => new LxLocationUnlockedPanel(),
                panel => panel.Show("Lavender Vale", "The Southern Downs", null),
                panel => Midway(panel.UnlockAnim.PlayAsync())
            ),
        ];

    /// <summary>
    /// The dictionary dialog appears once with results and no variant, then once for each section
    /// set in the array. Those take the first section of the set as their variant, so [NoResults,
    /// PendingResults] is named after NoResults and does not clash with the set that holds
    /// PendingResults alone. A further set must therefore start with a section that no other set
    /// starts with.
    /// </summary>
    private static IEnumerable<Exhibit> DuringALevel =>
        [
            Exhibit.Layer<LxPuzzleMenuDialog>(
                PuzzleMenuDialog,
                dialog => (dialog.SoundToggle.On, dialog.VersionText.Text) = (true, $"v1.0.0 (1)\n{Guid.Empty}")
            ),
            Confirmation(LxPuzzleExitConfirmationDialog.DisplayMode.Quit, [], null),
            Confirmation(LxPuzzleExitConfirmationDialog.DisplayMode.Restart, ["MEADOW", "FERN"], "LANTERN"),
            Exhibit.Layer<LxPuzzleDictionaryDialog>(
                DictionaryDialog,
                dialog =>
                {
                    dialog.ShowSections(Section.Results);
                    dialog.ShowWord(
                        "STREAM",
                        "(noun) A natural body of running water, flowing on or under the earth.\n"
                            + "(noun) A steady current of people or things.\n"
                            + "(verb) To flow in a continuous course, as light streams through a window.",
                        1,
                        4
                    );
                    // FERN is in both lists and MEADOW only in the first, so the panel has one
                    // word of each kind to show.
                    dialog.LostWordsPanel.Show(["MEADOW", "FERN"], ["FERN"]);
                    dialog.DailyWordPanel.Show("LANTERN", found: true);
                }
            ),
            .. new Section[][]
            {
                [Section.NoWords],
                [Section.PendingResults],
                [Section.NoResults, Section.PendingResults],
            }.Select(sections =>
                Exhibit.Layer<LxPuzzleDictionaryDialog>(
                    DictionaryDialog,
                    dialog => dialog.ShowSections(sections),
                    $"{sections[0]}"
                )
            ),
            Exhibit.Layer<LxMoreCardsDialog>(MoreCardsDialog, dialog => dialog.BuyCardsCost.Text = "150"),
            Exhibit.Layer<LxPuzzleGameLossDialog>(GameLossDialog, dialog => dialog.ShowProgress(24, 18, 30)),
            Exhibit.View("PuzzleAd", () => new LxPuzzleAdDialog()),
        ];

    /// <summary>
    /// Play is called while the arguments are evaluated, so the animation has begun before Midway
    /// starts to wait. These steps pass 0.15 seconds in place of the default 1.5.
    /// </summary>
    private static IEnumerable<Exhibit> Praise =>
        [
            Exhibit.View("Praise-word", LxAttaboyGroups.ForWords, then: groups => Midway(groups.Set(1).Play(), 0.15f)),
            Exhibit.View(
                "Praise-victory",
                LxAttaboyGroups.ForVictories,
                then: groups => Midway(groups.Set(2).Play(), 0.15f)
            ),
            Exhibit.View(
                "Praise-star",
                () => new LxAttaboyStarEarnedPanel(),
                then: panel => Midway(panel.Play(), 0.15f)
            ),
            Exhibit.View(
                "Praise-lost-word",
                () => new LxAttaboyLostWordPanel("Lost Word Found!", Art.Quill),
                then: panel => Midway(panel.PlayAnimation("MEADOW"), 0.15f)
            ),
        ];

    /// <summary>
    /// The two victory variants keep the features apart: three goals without mastery, then mastery
    /// without goals.
    /// </summary>
    private static IEnumerable<Exhibit> AfterALevel =>
        [
            Victory("goals", goals: 3, isMastery: false),
            Victory("mastery", goals: 0, isMastery: true),
            Exhibit.Layer<LxWordsFoundDialog>(
                WordsFoundDialog,
                dialog => dialog.Initialize(["MEADOW", "FERN", "BROOK"])
            ),
            Exhibit.Layer<LxBooksUnlockedDialog>(
                BooksUnlockedDialog,
                dialog => dialog.Initialize(["A Walk in the Woods", "Tea Time"])
            ),
            Exhibit.Layer<LxPuzzleMementoUnlockDialog>(
                MementoUnlockedDialog,
                dialog => dialog.Initialize(null, Art.DefaultBackdrop)
            ),
            Exhibit.Layer<LxPuzzleAnimationsSkipDialog>(AnimationSkipLayer, layer => layer.EnableTapToSkip(true)),
        ];

    /// <summary>Has the picture taken during an animation whose end would leave nothing to look at.</summary>
    private static async Task Midway(Task animation, float seconds = 1.5f)
    {
        // The animation is started but not awaited; only the delay decides when the returned task
        // completes. The animation may still be running then, which is what the exhibit needs, so
        // awaiting it here would defeat the method.
        animation.Forget();
        await FrameLoop.Delay(seconds);
    }

    /// <summary>
    /// Starts a new model on every call, with the same seed and setup, so that only the number of
    /// goals differs between exhibits.
    /// </summary>
    private static LxGameModel Game(int goals)
    {
        // Take(goals) picks from the front, so the order here matters: 1 gives only the
        // word-length goal with Arg 2, 3 gives the whole list, 0 gives none, and a larger number
        // still gives three.
        LxLevelGoal[] choice =
        [
            new() { Type = LxLevelGoalType.make_gt4_letter_words, Arg = 2 },
            new() { Type = LxLevelGoalType.earn_points, Arg = 250 },
            new() { Type = LxLevelGoalType.final_word_length, Arg = 5 },
        ];
        // The nested initializer sets members of the LevelInfo that LxLevel already holds and does
        // not create one. The last star needs 180 points, which the 214 shown by Victory exceeds.
        var level = new LxLevel { LevelInfo = { PointsForEachStar = [60, 120, 180], Goals = [.. choice.Take(goals)] } };
        var context = new LxStandaloneGameContext(LxRulesConfig.From(LxApp.Instance.Configs), seed: 1);
        return LxGameModel.Start(context, new LxGameSetup(level) { LevelNum = 24, PreviousStars = 2 });
    }

    /// <summary>
    /// The level number goes only to the heading. A model started for the bonus goals keeps the
    /// LevelNum 24 set in Game, even when the heading shows 1234.
    /// </summary>
    private static Exhibit PreGame(
        string variant,
        LxLevelDifficulty difficulty,
        int goals,
        bool isMastery = false,
        int levelNumber = 24
    ) =>
        Exhibit.Layer<LxPreGameDialog>(
            PreGameDialog,
            dialog =>
            {
                dialog.ShowHeading(LxApp.Instance, levelNumber, difficulty, isMastery);
                // Stars follow from the goals: the variant with three goals shows 2 stars, those
                // with one or none show 0.
                dialog.ShowMainGoal(28, starsEarned: goals > 1 ? 2 : 0);
                // Without goals no game is started and the dialog receives null in place of a
                // manager.
                dialog.ShowBonusGoals(goals > 0 ? Game(goals).BonusGoalsManager : null);
            },
            variant
        );

    private static Exhibit Hearts(int hearts) =>
        Exhibit.Layer<LxHeartsRefillDialog>(
            HeartsRefillDialog,
            dialog =>
            {
                // Full is judged against the game's own maximum, so whether Hearts(5) shows the
                // full state depends on MaxHearts.
                var isFull = hearts == LxInventorySaveController.MaxHearts;
                dialog.ShowHearts(hearts, TimeSpan.FromSeconds(1234), isFull);
                // Full hearts leave nothing to sell, so both offers become null together;
                // otherwise they are 100 and 400.
                dialog.ShowOffers(isFull ? null : 100, isFull ? null : 400);
            },
            $"{hearts}"
        );

    private static Exhibit Confirmation(
        LxPuzzleExitConfirmationDialog.DisplayMode mode,
        string[] lostWords,
        string? dailyWord
    ) =>
        Exhibit.Layer<LxPuzzleExitConfirmationDialog>(
            PuzzleExitConfirmationDialog,
            dialog =>
            {
                dialog.UpdateForDisplayMode(mode);
                // The daily word also decides the event tokens: the Quit exhibit passes null and
                // shows none, while Restart passes LANTERN and shows them.
                dialog.ShowStakes(lostWords, dailyWord, hasEventTokens: dailyWord is not null, tooltips: null);
            },
            $"{mode}"
        );

    /// <summary>
    /// The follow-up step starts the stars and the solo bonus animation together and completes when
    /// both have ended, so here the end state is what remains, unlike with Midway.
    /// </summary>
    private static Exhibit Victory(string variant, int goals, bool isMastery) =>
        Exhibit.Layer<LxPuzzleVictoryDialog>(
            PuzzleVictoryDialog,
            dialog =>
            {
                dialog.ShowMastery(isMastery);
                dialog.UpdateFromModel(LxApp.Instance, Game(goals));
                dialog.ScoreTextRollup(214);
                dialog.BrillianceRollUpAnimation.SetValue(20);
                // Team points are tied to mastery, so the root is hidden in the "goals" variant
                // although its values are still filled in below.
                dialog.TeamPointsRoot.SetActive(isMastery);
                dialog.TeamPointsRollUpAnimation.SetValue(25);
                dialog.TeamPointsSoloBonusText.Text = "+25%";
            },
            variant,
            dialog =>
                Task.WhenAll(dialog.PostStarsInAnimation.PlayAsync(), dialog.TeamPointsSoloBonusAnimation.PlayAsync())
        );
}
