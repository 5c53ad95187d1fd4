/*
 * Builds small levels from a text notation and plays a few moves on them, so that the game view is
 * pictured in the middle of a puzzle. Row, Peak and SpecialCards turn strings into cards through
 * Card, and Level wraps the cards with a hand and goals. Board then makes an exhibit whose
 * PlayAsync starts a game model, draws cards, moves a word to the rack and brings the view up to
 * date. The word's letters have to lie face up on the board.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class BoardExhibits : IExhibitSet
{
    /// <summary>
    /// Peak(1.5f, 3, "S T A") puts a hidden card at x 1.5, y 1, two at x 1 and 2, y 0.5, and S, T
    /// and A at x 0.5, 1.5 and 2.5, y 0, with the layer rising by one a row. Nine rows give 1 + 2 +
    /// ... + 9 = 45 cards, hence board-45. The bottom row needs as many texts as there are rows.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Board("board-small", Level(Row("O W L", y: 0), hand: 0)),
            Board(
                "board-word",
                Level(
                    [.. Peak(1.5f, 3, "S T A"), .. Peak(5.5f, 3, "M R:wordmult2x W:goldCard")],
                    hand: 12,
                    Goals((LxLevelGoalType.make_gt4_letter_words, 2), (LxLevelGoalType.starts_ends_words, 1))
                ),
                word: "STAR"
            ),
            Board(
                "board-45-hard",
                Level(
                    Peak(4, 9, "P L A N E T S O D"),
                    hand: 20,
                    Goals(
                        (LxLevelGoalType.earn_points, 250),
                        (LxLevelGoalType.secs_to_clear, 180),
                        (LxLevelGoalType.final_word_length, 5)
                    ),
                    LxLevelDifficulty.Hard
                ),
                word: "PLANETS"
            ),
            Board(
                "board-special-very-hard",
                Level(
                    SpecialCards(),
                    hand: 5,
                    Goals(
                        (LxLevelGoalType.gold_cards, 2),
                        (LxLevelGoalType.no_2_letter_words, 0),
                        (LxLevelGoalType.earn_two_stars, 2)
                    ),
                    LxLevelDifficulty.VeryHard
                ),
                word: "EQ",
                draws: 5
            ),
            Exhibit.Layer<LxCardSaverConfirmDialog>(
                UILayerableId.PuzzleCardSaverConfirmDialog,
                dialog => (dialog.PurchaseText.Text, dialog.PipText.Text) = ("150", "3")
            ),
        ];

    /// <summary>
    /// The game is played in the then step, once the view is on the stage.
    /// </summary>
    private static Exhibit Board(string name, LxLevel level, string word = "", int draws = 3) =>
        Exhibit.View(name, () => new LxGameView(), then: view => PlayAsync(view, level, word, draws));

    private static async Task PlayAsync(LxGameView view, LxLevel level, string word, int draws)
    {
        var app = LxApp.Instance;
        // Turns on every feature that is still off, in the running app's player data; nothing here
        // turns them off again afterwards.
        foreach (var feature in Enum.GetValues<GameFeature>().Where(feature => !feature.IsEnabled()))
            app.PlayerData.Metagame.EnableFeature(feature);
        // The fixed seed keeps the game's chance the same from run to run, so that pictures can be
        // compared.
        var context = new LxStandaloneGameContext(LxRulesConfig.From(app.Configs), seed: 1);
        var game = LxGameModel.Start(context, new LxGameSetup(level) { LevelNum = 24 });
        view.Initialize(game, app);
        await view.ScreenBackground.Initialize(isHome: false);

        // Draws and moves change the model at once and queue their view commands here, to be
        // played together below.
        var commands = new Queue<LxPuzzleViewCommand>();
        // An upper limit: drawing stops early when the deck has no more cards.
        for (var i = 0; i < draws && game.Deck.HasDrawCards; i++)
            game.DrawCard(commands);
        // Searches the tableau afresh for each letter and throws if no face-up card begins with
        // it. Comparing the first character lets the Q of EQ find the card Qu.
        foreach (var letter in word)
            game.MoveTileToRack(
                game.Tableau.Tiles.First(card => card.IsFaceUpOnTableau && card.Letter[0] == letter),
                commands
            );
        // By now the model holds the final position; the rack is set from it before the queued
        // commands play, and the whole view after them.
        view.TileRack.UpdateFromModel(game.TileRack);
        new ViewCommandPlayer(view, game).ProcessViewCommands(commands);
        view.UpdateFromModel(game);
        // A score set by hand, not earned in the game: 86 lies between the 60 points of the first
        // star and the 120 of the second, which fits the constant 1.
        view.TopHUD.Progress.UpdateScore(86, _ => 1, animate: true);
    }

    /// <summary>
    /// The hand is given as a number and becomes that many "?" cards; without goals the list is
    /// empty, not null.
    /// </summary>
    private static LxLevel Level(
        IEnumerable<LxLevelTile> cards,
        int hand,
        List<LxLevelGoal>? goals = null,
        LxLevelDifficulty difficulty = default
    ) =>
        new()
        {
            Layout = [.. cards],
            LevelInfo =
            {
                Hand = [.. Enumerable.Repeat("?", hand)],
                PointsForEachStar = [60, 120, 180],
                Goals = goals ?? [],
                Difficulty = difficulty,
            },
        };

    private static List<LxLevelGoal> Goals(params (LxLevelGoalType Type, int Arg)[] goals) =>
        [.. goals.Select(goal => new LxLevelGoal { Type = goal.Type, Arg = goal.Arg })];

    /// <summary>
    /// Four rows from y 3.6 down to 0, all on layer 0, so that no card covers another.
    /// </summary>
    private static IEnumerable<LxLevelTile> SpecialCards()
    {
        // Drops the first lock type and gives each remaining one a key card with its lock card
        // below in the same column. The lock's argument alternates with x: 1, 2, 1 and so on.
        var colors = Enum.GetValues<LxKeyLockType>()[1..];
        return
        [
            .. Row("A:wordmult2x B:wordmult3x C:goldCard * Qu N:randoLetter E:enchanted:4", y: 3.6f),
            .. Row(
                "F:inflation G:deflation H:lengthLock:5 I:lockUnlock:2:2 J:lockUnlock:2:2:1 W:enchanted:1 Qu",
                y: 2.4f
            ),
            .. colors.Select((color, x) => Card("K:key", x, 1.2f, 0) with { KeyLockType = color }),
            .. colors.Select((color, x) => Card($"L:keylock:{1 + x % 2}", x, 0, 0) with { KeyLockType = color }),
        ];
    }

    /// <summary>A pyramid of hidden cards on a row of given ones.</summary>
    private static IEnumerable<LxLevelTile> Peak(float x, int rows, string bottomRow) =>
        from row in Enumerable.Range(0, rows)
        from place in Enumerable.Range(0, row + 1)
        let text = row == rows - 1 ? bottomRow.Split(' ')[place] : "?"
        select Card(text, x + place - row / 2f, (rows - 1 - row) / 2f, row);

    /// <summary>
    /// The position in the string is the x, so "O W L" lies at 0, 1 and 2. Texts are parted by
    /// single spaces; a double one would make a card with an empty letter.
    /// </summary>
    private static IEnumerable<LxLevelTile> Row(string cards, float y) =>
        cards.Split(' ').Select((text, x) => Card(text, x, y, 0));

    /// <summary>A card from its letter, and after colons its type and that type's arguments.</summary>
    private static LxLevelTile Card(string text, float x, float y, int layer)
    {
        // "I:lockUnlock:2:2" gives the letter I, the type lockUnlock, Arg and Arg1 "2" and a null
        // Arg2.
        var fields = text.Split(':');
        // A bare letter gets the type none, and a misspelt type throws here; the case has to match
        // as well.
        var type = Enum.Parse<LxTileType>(fields.ElementAtOrDefault(1) ?? "none");
        return new LxLevelTile(fields[0], layer, type)
        {
            X = x,
            Y = y,
            Arg = fields.ElementAtOrDefault(2),
            Arg1 = fields.ElementAtOrDefault(3),
            Arg2 = fields.ElementAtOrDefault(4),
        };
    }
}
