/*
 * Builds the exhibits for levels played against a bot: the board at two difficulties, and the
 * dialogs before, during and after such a level. Board and the victory dialog need a running game,
 * which Game starts from a small hand-made level; the other dialogs are filled straight from
 * literals and the app's own data. The player data and configs come from LxApp.Instance, so the
 * app must be up before an exhibit is shown. The victory dialog changes that shared player data
 * for a moment and then puts it back.
 */
using LexmoorSolitaire;
using static LexmoorSolitaire.UILayerableId;

namespace Lexmoor.Pilot;

internal sealed class BotExhibits : IExhibitSet
{
    // Level 25, the first against a bot.
    private const int BotLevelIndex = 24;

    public IEnumerable<Exhibit> Exhibits =>
        [
            Board("bot-board-hard", LxLevelDifficulty.Hard),
            Board("bot-board-very-hard", LxLevelDifficulty.VeryHard),
            Exhibit.Layer<LxPvBPreGameDialog>(
                PvBPreGameDialog,
                dialog =>
                {
                    dialog.ShowHeading(LxApp.Instance, 40, LxLevelDifficulty.VeryHard, isMastery: false);
                    dialog.ShowMainGoal(28, starsEarned: 1);
                    dialog.ShowBonusGoals(null);
                    dialog.Player.ShowPlayer(LxApp.Instance.PlayerData);
                    dialog.Bot.ShowBot(LxApp.Instance.Configs, 39, LxLevelDifficulty.VeryHard);
                }
            ),
            Defeat("offer", cards: 12),
            Defeat("no-offer", cards: 0),
            Exhibit.Layer<LxPuzzlePvBExitConfirmationDialog>(
                PuzzlePvBExitConfirmationDialog,
                dialog => dialog.ShowStakes([], newDailyWord: null, hasEventTokens: false, tooltips: null)
            ),
            Exhibit.Layer<LxPuzzlePvBVictoryDialog>(
                PuzzlePvBVictoryDialog,
                dialog =>
                {
                    // The badges follow the level being played, so the exhibit plays a bot level of the main path.
                    var mainPath = LxApp.Instance.PlayerData.MainPath;
                    // The active index lives in the app's shared player data, which the pre-game
                    // exhibit reads too, so it is kept here and restored once UpdateFromModel has
                    // read the bot level.
                    var activeIndex = mainPath.ActiveLevelIndex;
                    mainPath.SetActiveLevelIndex(BotLevelIndex);
                    dialog.UpdateFromModel(LxApp.Instance, Game(LxLevelDifficulty.Hard));
                    mainPath.SetActiveLevelIndex(activeIndex);
                    // The player's 214 stands against the bot's 187, so the scores agree with a
                    // victory.
                    dialog.ScoreTextRollup(214);
                    dialog.ScoreTextRollupOpponent(187);
                    dialog.BrillianceRollUpAnimation.SetValue(40);
                },
                then: dialog => dialog.PostStarsInAnimation.PlayAsync()
            ),
        ];

    /// <summary>
    /// The variant tells the two defeats apart, and only the card count differs between them: 12
    /// for the offer and 0 for none.
    /// </summary>
    private static Exhibit Defeat(string variant, int cards) =>
        Exhibit.Layer<LxPuzzlePvBLevelFailedDialog>(
            PuzzlePvBLevelFailedDialog,
            dialog =>
            {
                dialog.SetCoinsCost(150);
                dialog.SetPlusCardsNumber(cards);
            },
            variant
        );

    private static Exhibit Board(string name, LxLevelDifficulty difficulty) =>
        Exhibit.View(
            name,
            () => new LxGameView(),
            then: async view =>
            {
                // The view is initialized with the game first, then the background is awaited, and
                // only then is the model drawn and the HUD filled.
                var game = Game(difficulty);
                view.Initialize(game, LxApp.Instance);
                await view.ScreenBackground.Initialize(isHome: false);
                view.UpdateFromModel(game);
                // The bot's 148 is also written out in the toast text below, so change both
                // together.
                view.TopHUDPvB.BotProgress.UpdateScore(148, animate: false);
                view.TopHUDPvB.PlayerProgress.PreviewScore(162, isValidWord: true);
                view.TopHUDPvB.SetCoinHudDisplayed(true);
                view.ToastScorePanel.ShowScoreToast("Opponent played MOONBEAMS for 148 points!");
                view.ToastTurnPvBPanel.ShowTurnToastText("Your Turn!", isYourTurn: true);
            }
        );

    /// <summary>
    /// Starts a fresh game on each call, so exhibits do not share a board. The fixed seed gives the
    /// context the same start each time.
    /// </summary>
    private static LxGameModel Game(LxLevelDifficulty difficulty)
    {
        var level = new LxLevel
        {
            Layout = [.. "RIVALS".Select((letter, x) => new LxLevelTile { Tile = $"{letter}", X = x })],
            LevelInfo = { Difficulty = difficulty, Hand = ["?", "?", "?"] },
        };
        var context = new LxStandaloneGameContext(LxRulesConfig.From(LxApp.Instance.Configs), seed: 1);
        return LxGameModel.Start(
            context,
            new LxGameSetup(level)
            {
                LevelNum = 40,
                PreviousStars = 2,
                IsPvBMode = true,
            }
        );
    }
}
