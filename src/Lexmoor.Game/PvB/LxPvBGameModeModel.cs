/*
 * Holds the rules and state of a level against a bot: whose turn it is, the bot's rack and words,
 * both scores and the second chances taken. On the bot's turn a word is looked up, moved tile by
 * tile to its rack and submitted; ProcessTurnEnd then closes the turn for either side and passes
 * it on. Scores are summed from the spelled words at each call, so stars, victory and defeat
 * follow from the word lists without a separate total. Changes to the board are queued as view
 * commands for the caller to play.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>A level played in turns against a bot: whoever leads when the last card has gone wins, and a tie is the bot's.</summary>
public sealed class LxPvBGameModeModel : ILxGameModeModel
{
    public const string BotTutorialID = "FTUE_PvB_Bots_First_Turn";

    private static readonly VtLogger Logger = new(nameof(LxPvBGameModeModel));

    private readonly LxGameModel _game;
    private readonly ILxGameCheatModel _cheats;
    private readonly LxBotConfig _botConfig;
    private readonly LxPvBBotDifficultyModel _difficultyModel;
    private readonly LxPvBBotWordLookup _wordLookup;
    private readonly LxPvBReplayLayoutHelper _replayLayoutHelper;

    public LxPvBGameModeModel(LxGameModel game, ILxGameCheatModel cheats, bool scoringEnabled)
    {
        (_game, _cheats, _botConfig, ScoringEnabled) = (game, cheats, game.Config.Bot, scoringEnabled);
        BotTileRack = new LxTileRackModel(
            game.WordList,
            LxGameModel.MaxWordTileCount,
            scoringEnabled,
            CompetitorType.Bot,
            dailyWordChecker: null,
            gameCheatModel: null
        );

        // The bot plays with tutorial settings until the player has seen its first-turn step.
        var isTutorial = !game.Context.TutorialStepSeen(BotTutorialID);
        var settings = _botConfig.GetBotLevelSettings(game.Level.Id, game.LevelDifficulty, isTutorial);
        _difficultyModel = new LxPvBBotDifficultyModel(_botConfig, settings, Logger);
        // Earlier plays of the level in this session are counted in before the lookup is built;
        // the lookup shares this difficulty model with the adjustments made in later turns.
        _difficultyModel.AdjustDifficultyByNumberOfPlayedTheLevel(game.LevelPlayedThisSessionTimes);
        _wordLookup = new LxPvBBotWordLookup(game, _difficultyModel);
        _replayLayoutHelper = new LxPvBReplayLayoutHelper(game);
        // With a setting of 30, a draw of 30 or less gives the bot the first turn and 31 or more
        // gives it to the player; with 0 the player begins, as the draw starts at 1.
        CurrentCompetitor =
            settings.IsBotFirstPercentage >= game.Rng.Next(1, 100) ? CompetitorType.Bot : CompetitorType.Player;
    }

    public LxTileRackModel BotTileRack { get; }
    public LxGameStats BotStats { get; } = new();
    public CompetitorType CurrentCompetitor { get; private set; }
    public bool ScoringEnabled { get; }
    public bool UsedBoosterOnLastTurn { get; private set; }

    /// <summary>How often the player has taken more tiles after a loss.</summary>
    public int MoreTilesAddedCounter { get; private set; }

    /// <summary>How far the bot leads; negative while the player does.</summary>
    public int ScoreDeficit => CalculateBotScore() - CalculateScore();

    private bool IsBoardCleared => _game.CardsRemainingToWinCount() == 0;

    public bool IsGameWon() => _cheats.IsWinForced || (IsBoardCleared && HasPlayerMoreScoreThanBot());

    /// <summary>
    /// While cards remain, only a cheat can end the game. On a cleared board at 40 to 40 the
    /// deficit is 0, which is no lead for the player, so the game is lost.
    /// </summary>
    public bool IsGameLost() => _cheats.IsLoseForced || (IsBoardCleared && !HasPlayerMoreScoreThanBot());

    public bool HasPlayerMoreScoreThanBot() => ScoreDeficit < 0;

    public LxGameStats GetCurrentCompetitorStats() => CurrentCompetitor == CompetitorType.Bot ? BotStats : _game.Stats;

    /// <summary>
    /// Depends on whose turn it is, so it must be read before the turn is switched. Null while that
    /// side has spelled nothing.
    /// </summary>
    public LxWordStats? GetLastSubmittedWord() => GetCurrentCompetitorStats().SpelledWords.LastOrDefault();

    /// <summary>
    /// Whatever the caller's list held is dropped. The player's words come first, then the bot's,
    /// not in the order they were played.
    /// </summary>
    public void GetAllSpelledWords(List<LxWordStats> store)
    {
        store.Clear();
        store.AddRange(_game.Stats.SpelledWords);
        store.AddRange(BotStats.SpelledWords);
    }

    /// <summary>
    /// A stars override returns a score that earns those stars: for 3 it is the three-star
    /// threshold, and as the bot's score is then 0, the lead equals the threshold.
    /// </summary>
    public int CalculateScore() =>
        !ScoringEnabled
            ? 0
            : _cheats.StarsOverride switch
            {
                null => PointsOf(_game.Stats),
                3 => _botConfig.MinScoreDiffForStars3,
                2 => _botConfig.MinScoreDiffForStars2,
                _ => 1,
            };

    public int CalculateBotScore() => _cheats.StarsOverride is null ? PointsOf(BotStats) : 0;

    /// <summary>
    /// The highest threshold is tried first. With thresholds of 20 and 50, a lead of 35 gives two
    /// stars and a lead of 5 gives one; a tie or a deficit gives none.
    /// </summary>
    public int CalculateStars()
    {
        var lead = -ScoreDeficit;
        return !ScoringEnabled ? 0
            : lead >= _botConfig.MinScoreDiffForStars3 ? 3
            : lead >= _botConfig.MinScoreDiffForStars2 ? 2
            : lead > 0 ? 1
            : 0;
    }

    public int GetBotBonusBrilliance(LxLevelDifficulty difficulty, int newStars) =>
        _botConfig.GetBonusBrilliance(difficulty, newStars);

    public void SetCompetitor(CompetitorType competitor) => CurrentCompetitor = competitor;

    public void SwitchCompetitor() =>
        CurrentCompetitor = CurrentCompetitor switch
        {
            CompetitorType.Player => CompetitorType.Bot,
            CompetitorType.Bot => CompetitorType.Player,
            _ => throw new ArgumentOutOfRangeException(nameof(CurrentCompetitor)),
        };

    public FindWordForBotResult? FindWordForBot() => _wordLookup.FindWord();

    public void MoveTileToBotRack(
        LxTileModel tile,
        Queue<LxPuzzleViewCommand> commands,
        bool updateWordStats = true,
        MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
    ) => _game.MoveTileToRack(BotTileRack, tile, commands, updateWordStats, moveStyle);

    /// <summary>Plays the bot's rack; an invalid one changes nothing.</summary>
    public bool SubmitWordBot([NotNullWhen(true)] out LxWordStats? word, Queue<LxPuzzleViewCommand> commands)
    {
        word = null;
        if (!BotTileRack.IsValidWord)
            return false;

        // Recorded while the word still lies on the rack, before PlayRack takes the rack over.
        word = new LxWordStats(
            BotTileRack,
            isValid: true,
            hintsUsed: 0,
            mostRecentHint: null,
            secondsSinceLastWord: 0,
            bestWordFound: null
        );
        BotStats.SpelledWords.Add(word);
        BotStats.LastSubmittedWordScore = BotTileRack.WordScore;
        _game.ResetMostRecentHintFound();
        _game.ResetBestWordBoosterWord();
        _game.PlayRack(BotTileRack, BotStats, commands);
        _game.NotifyTilesTileRackChanged(commands);
        return true;
    }

    /// <summary>Passes the turn to the other side, unless a booster ended it or the game is over.</summary>
    public (bool WasPlayerTurn, LxWordStats? LastWord) ProcessTurnEnd(
        bool usedBooster,
        Queue<LxPuzzleViewCommand> viewCommands
    )
    {
        var wasPlayerTurn = CurrentCompetitor == CompetitorType.Player;
        // Read before the switch below, or it would be the other side's word. A turn ended by a
        // booster reports no word.
        var lastWord = usedBooster ? null : GetLastSubmittedWord();
        UsedBoosterOnLastTurn = usedBooster;
        _game.EndTurn(usedBooster, viewCommands);

        // After a booster the same side stays on turn, and a finished game keeps its last
        // competitor.
        if (!usedBooster && !IsGameWon() && !IsGameLost())
        {
            // Only the player's turns adjust the difficulty, and not before the player has spelled
            // a word.
            if (wasPlayerTurn && lastWord is not null)
                AdjustDifficultyByScoreDifference(lastWord.Score.TotalPoints);
            SwitchCompetitor();
        }
        return (wasPlayerTurn, lastWord);
    }

    public void AdjustDifficultyByScoreDifference(int lastPlayerWordScore) =>
        _difficultyModel.AdjustDifficultyByScoreDifference(CalculateScore(), CalculateBotScore(), lastPlayerWordScore);

    public void AdjustDifficultyWhenDrawPileRefilled() => _difficultyModel.AdjustDifficultyWhenDrawPileRefilled();

    /// <summary>Makes the cards of a second chance, which are not in play until they are applied.</summary>
    public IReadOnlyList<LxTileModel> CreateMoreTilesLayout(LxLevel level) =>
        _replayLayoutHelper.CreateMoreTilesLayout(level, MoreTilesAddedCounter, ScoreDeficit);

    public void ApplyMoreTilesLayout(IReadOnlyList<LxTileModel> tiles, Queue<LxPuzzleViewCommand> commands)
    {
        // Each command carries the card's place and the total, such as 0 of 5 for the first of
        // five.
        foreach (var (index, tile) in tiles.Index())
        {
            _game.Tableau.AddNewCard(tile);
            commands.Enqueue(new LxCardCommand(LxPuzzleViewOpcode.AddCardToTableau, tile, index, tiles.Count));
        }
        // Runs once after the loop, so that tile statuses, and then the best word, are worked out
        // with all the new cards on the tableau.
        _game.RecalculateAllTilesStatus();
        _game.ShowBestWord.RecalculateBestWord();
    }

    public void IncrementMoreTilesAddedCounter() => MoreTilesAddedCounter++;

    /// <summary>
    /// Prices go by the tiles taken so far: with prices 100 and 200, the first offer costs 100, the
    /// second 200, and later ones stay at 200. A missing or empty list makes it 0.
    /// </summary>
    public int GetMoreTilesCoinsPrice() =>
        _game.Config.MoreTiles.MoreTilesCoinsPrice is { Count: > 0 } prices
            ? prices.AtClamped(MoreTilesAddedCounter)
            : 0;

    private static int PointsOf(LxGameStats stats) => stats.SpelledWords.Sum(word => word.Score.TotalPoints);
}
