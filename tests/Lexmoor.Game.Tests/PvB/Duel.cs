/*
 * Sets up a Table in bot mode and plays turns for either side. PlayerPlays and BotPlays each
 * submit a word and then pass the turn, so a test calls them in turn order, the player first.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A small level against a bot whose documents the test writes.</summary>
public sealed class Duel
{
    public Duel(
        string cards,
        int target = 5,
        Action<LxBotConfig>? adjust = null,
        LxMoreTilesConfig? moreTiles = null,
        int seed = 1
    )
    {
        var bot = new LxBotConfig
        {
            MinScoreDiffForStars2 = 5,
            MinScoreDiffForStars3 = 20,
            NormalLevelSettings = new()
            {
                IsBotFirstPercentage = 0,
                Difficulties = [new() { TargetPointsPerLetter = target }],
            },
        };
        // Runs after the defaults are set, so a test can override any of them.
        adjust?.Invoke(bot);
        // Copies the shared rules with other documents, leaving those of other tests alone.
        var config = Table.Config with { Bot = bot, MoreTiles = moreTiles ?? new() };
        Table = new Table(
            Table.Level(cards),
            new LxStandaloneGameContext(config, seed),
            setup => setup with { IsPvBMode = true }
        );
    }

    public Table Table { get; }
    public LxPvBGameModeModel Mode => (LxPvBGameModeModel)Table.Game.GameMode;

    public void PlayerPlays(string letters)
    {
        Table.Lay(letters);
        Assert.True(Table.Game.SubmitWord(force: false, out _, []));
        Mode.ProcessTurnEnd(usedBooster: false, []);
    }

    /// <summary>Plays the bot's own choice, checking that each card of the board is face up when it is taken.</summary>
    public (LxWordStats Word, FindWordForBotResult Plan) BotPlays()
    {
        var plan = Assert.NotNull(Mode.FindWordForBot());
        // Letters of hidden cards are settled before any card moves.
        plan.AssignHiddenLetters();
        foreach (var tile in plan.WordTiles)
        {
            // Checked inside the loop, since an earlier take may uncover a later card.
            Assert.True(tile is { FaceUp: true, LockedCard: false }, $"{tile} is out of reach");
            Mode.MoveTileToBotRack(tile, []);
        }
        Assert.True(Mode.SubmitWordBot(out var word, []));
        Mode.ProcessTurnEnd(usedBooster: false, []);
        return (word, plan);
    }
}
