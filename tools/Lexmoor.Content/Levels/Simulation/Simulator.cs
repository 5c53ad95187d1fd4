/*
 * Runs whole games without a screen and sums each up as a PlayResult. SetUp turns a level into a
 * game setup, and Play starts game after game from it, each played to its end by a new
 * SimulatedPlayer in PlayOnce.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Plays levels alone on the real rules model; the same seed gives the same tries, on any thread.</summary>
public sealed class Simulator(LxConfigManager configs)
{
    private readonly LxLevelOptionsListConfig _options = configs.Get<LxLevelOptionsListConfig>();

    public LxRulesConfig Rules { get; } = LxRulesConfig.From(configs);

    public LxGameSetup SetUp(LxLevel level, int number, bool isMastery) =>
        new(level)
        {
            LevelIndex = number - 1,
            LevelNum = number,
            LevelOptions = _options.GetLevelOptions(number, isMastery, level.LevelInfo.Difficulty, out _),
        };

    /// <summary>An endless series of tries.</summary>
    public IEnumerable<PlayResult> Play(LxGameSetup setup, PlayerSkill skill, int seed)
    {
        // The context is made when enumeration begins and serves the whole series, so enumerating
        // again replays the same tries. The series has no end, and the caller must cut it short,
        // as LevelReport does with Take.
        var context = new LxStandaloneGameContext(Rules, seed);
        while (true)
            yield return PlayOnce(LxGameModel.Start(context, setup), skill, context.CreateRandom());
    }

    private static PlayResult PlayOnce(LxGameModel game, PlayerSkill skill, Random random)
    {
        var unseen = new Queue<LxPuzzleViewCommand>();
        var player = new SimulatedPlayer(game, skill, random);
        if (game.Deck.HasDrawCards)
            game.DrawCard(unseen, userDrawn: false);
        // PlayWord leaves the turn open, so EndTurn must follow each word; a false result means
        // the player is stuck and the game is lost.
        while (!game.IsGameWon() && player.PlayWord())
            game.EndTurn(usedBooster: false, unseen);

        return new PlayResult(
            game.IsGameWon(),
            game.CalculateScore(),
            game.CalculateStars(),
            game.Level.LevelInfo.Hand.Count - game.Deck.DrawPile.Count,
            player.Seconds,
            [.. game.Stats.SpelledWords.Select(word => word.TileCount)],
            game.IsGameWon() && game.BonusGoalsManager.AllBonusGoalsInAchievedState()
        );
    }
}
