/*
 * Plays whole duels between the simulated player and the game's own bot. Play sets a level up for
 * this mode and yields one finished game after another; PlayOnce alternates the turns until the
 * board is done or the player has no move, and PlayBotTurn carries out and times the bot's search.
 * The game's mode keeps the score and says whose turn it is, so each turn must finish with
 * ProcessTurnEnd.
 */
using System.Diagnostics;
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Plays the shipped bot levels, with the ordinary simulated player against the real bot.</summary>
public sealed class BotSimulator(LxConfigManager configs)
{
    private readonly Simulator _simulator = new(configs);

    /// <summary>
    /// The filter takes an index from 0, hence the number less one. Without a filter each playable
    /// level counts.
    /// </summary>
    public IEnumerable<ShippedLevel> BotLevels =>
        new ShippedRamps().Playable.Where(level =>
            _simulator.Rules.Bot.PvBModeFilter?.Matches(level.Number - 1, level.Difficulty, level.IsMastery) ?? true
        );

    /// <summary>An endless series of first tries, the same for the same seed.</summary>
    public IEnumerable<DuelResult> Play(ShippedLevel level, int seed)
    {
        // One context serves the whole series, so its tries can differ from each other. Nothing
        // runs until the caller enumerates, and the caller has to stop.
        var context = new LxStandaloneGameContext(_simulator.Rules, seed);
        var setup = _simulator.SetUp(level.Level, level.Number, level.IsMastery) with
        {
            IsPvBMode = true,
            LevelPlayedThisSessionTimes = 1,
        };
        while (true)
            yield return PlayOnce(LxGameModel.Start(context, setup), context.CreateRandom());
    }

    private static DuelResult PlayOnce(LxGameModel game, Random random)
    {
        // The cast holds only because Play switched IsPvBMode on in the setup.
        var mode = (LxPvBGameModeModel)game.GameMode;
        var player = new SimulatedPlayer(game, PlayerSkill.Ordinary, random);
        List<TimeSpan> thinkingTimes = [];
        if (game.Deck.HasDrawCards)
            game.DrawCard([], userDrawn: false);

        // Only the player's lack of a move breaks the loop. A bot without a word passes, as its
        // turn is ended all the same.
        while (!game.IsGameCompleted())
        {
            if (mode.CurrentCompetitor == CompetitorType.Bot)
                thinkingTimes.Add(PlayBotTurn(mode));
            else if (!player.PlayWord())
                break;
            mode.ProcessTurnEnd(usedBooster: false, []);
        }
        // A game left unfinished can only mean that the player gave up. The deficit is seen from
        // the player's side, so its negative is the lead.
        return new DuelResult(
            game.IsGameWon(),
            Stuck: !game.IsGameCompleted(),
            -mode.ScoreDeficit,
            mode.CalculateStars(),
            [.. mode.BotStats.SpelledWords.Select(word => word.Word)],
            thinkingTimes
        );
    }

    private static TimeSpan PlayBotTurn(LxPvBGameModeModel mode)
    {
        // Times the search alone, not the moving of tiles, and counts a search that finds nothing
        // as well.
        var started = Stopwatch.GetTimestamp();
        var found = mode.FindWordForBot();
        var thinkingTime = Stopwatch.GetElapsedTime(started);
        if (found is not { } word)
            return thinkingTime;

        word.AssignHiddenLetters();
        foreach (var tile in word.WordTiles)
            mode.MoveTileToBotRack(tile, []);
        // A word that the bot found but the rules refuse stops the run, since going on would spoil
        // the figures.
        if (!mode.SubmitWordBot(out _, []))
            throw new InvalidOperationException($"The rules refused the bot's word {mode.BotTileRack.DisplayWord}.");
        return thinkingTime;
    }
}
