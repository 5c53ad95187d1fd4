/*
 * Starts a game model from a level and offers the moves a test makes on it. Level turns a short
 * text into a layout, the constructor starts the game, and Take, Lay and Play move cards and
 * submit words. Commands for the view gather in one queue, which the caller reads and clears.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A level on the shipped rules and word lists, played the way the input state would play it.</summary>
public sealed class Table
{
    /// <summary>
    /// Loaded on first use and then shared by all tables; Lazy lets threads that ask at the same
    /// time get the same instance.
    /// </summary>
    private static readonly Lazy<LxRulesConfig> ShippedConfig = new(() => LxRulesConfig.From(LxConfigManager.Load()));

    /// <summary>
    /// The adjustment gets the finished setup and returns the one to start with; without it the
    /// plain setup is used.
    /// </summary>
    public Table(LxLevel level, LxStandaloneGameContext? context = null, Func<LxGameSetup, LxGameSetup>? adjust = null)
    {
        Context = context ?? NewContext();
        var setup = new LxGameSetup(level);
        Game = LxGameModel.Start(Context, adjust?.Invoke(setup) ?? setup);
    }

    public static LxRulesConfig Config => ShippedConfig.Value;

    public LxStandaloneGameContext Context { get; }
    public LxGameModel Game { get; }
    public Queue<LxPuzzleViewCommand> Commands { get; } = [];

    public static LxStandaloneGameContext NewContext() => new(Config, seed: 1);

    /// <summary>A row of face-up cards, such as "C:key A T:keylock:2:", with a type and its arguments after colons; "E@0" lies under the first.</summary>
    public static LxLevel Level(string cards, string hand = "", params (LxLevelGoalType Type, int Arg)[] goals) =>
        new()
        {
            Layout = [.. cards.Split(' ').Select(Card)],
            LevelInfo =
            {
                Hand = [.. hand.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
                PointsForEachStar = [5, 15, 100],
                Goals = [.. goals.Select(goal => new LxLevelGoal { Type = goal.Type, Arg = goal.Arg })],
            },
        };

    /// <summary>The card at this place in the layout.</summary>
    public LxTileModel this[int index] => Game.Tableau.TileForId(index + 1);

    public void Take(LxTileModel tile)
    {
        // A waste card is popped from its pile first, since moving it to the rack does not do
        // that.
        if (tile.Location == LxCardLocation.WastePile)
            Game.Deck.PopWastePile();
        Game.MoveTileToRack(tile, Commands);
    }

    /// <summary>Lays cards by their letters, with "q" for "Qu".</summary>
    public void Lay(string letters)
    {
        // The reachable cards are asked for again at each letter, because a take can change them.
        // First throws if no card fits.
        foreach (var letter in letters)
            Take(
                Game.ShowBestWord.GetFindBestWordTiles().First(tile => tile.Letter[0] == char.ToUpperInvariant(letter))
            );
    }

    public LxWordStats Play(string letters)
    {
        Lay(letters);
        // Drops the commands of the laying, so that only those of the submission and the turn's
        // end remain.
        Commands.Clear();
        Assert.True(Game.SubmitWord(force: false, out var word, Commands), $"{Game.TileRack.DisplayWord} was refused");
        Game.EndTurn(usedBooster: false, Commands);
        return word;
    }

    public List<LxPuzzleViewOpcode> Opcodes() => [.. Commands.Select(command => command.Opcode)];

    /// <summary>
    /// "T:keylock:2:" gives Arg "2", an empty Arg1 and a null Arg2. "E@0" gets column 0 and level
    /// 0, while cards without "@" take their index as column on level 1.
    /// </summary>
    private static LxLevelTile Card(string text, int index)
    {
        var place = text.Split('@');
        var fields = place[0].Split(':');
        return new LxLevelTile
        {
            X = place.Length > 1 ? int.Parse(place[1]) : index,
            Level = place.Length > 1 ? 0 : 1,
            Tile = fields[0],
            TileType = fields.Length > 1 ? Enum.Parse<LxTileType>(fields[1]) : LxTileType.none,
            KeyLockType = LxKeyLockType.grey,
            Arg = fields.ElementAtOrDefault(2),
            Arg1 = fields.ElementAtOrDefault(3),
            Arg2 = fields.ElementAtOrDefault(4),
        };
    }
}
