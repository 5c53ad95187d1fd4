/*
 * Builds a GameSim ready for play without a game screen or a stored save. The fixture passes
 * itself to the simulation both as the save and as the finder of lost words, so a test sets the
 * features and lost words here and reads back the lives spent and tokens granted. Level assembles
 * layout, level and simulation and deals; Play then plays the cards of a word. Set up what the
 * start of a level depends on before calling Level.
 */
using Lexmoor.Content;

namespace LexmoorPrototype.Tests;

/// <summary>A tiny world for the simulation: a few words, every letter worth its place in the alphabet, and a save in memory.</summary>
internal sealed class SimFixture : IGameSimSave, ILostWordFinder
{
    /// <summary>
    /// Holds anagrams (cat, act, tac) and words with a doubled letter (bee, ebb, zoo), so tests can
    /// reorder or repeat cards.
    /// </summary>
    public static readonly string[] Words = ["at", "cat", "act", "tac", "bee", "ebb", "zoo", "ace", "ta"];

    public SimFixture()
    {
        var dictionary = new WordDictionary();
        // The validator works on this dictionary, so the words are packed and loaded first; each
        // goes in with the number 1.
        dictionary.LoadBytes(WordTreePacker.Pack(Words.Select(word => (word, 1))));
        Validator = new WordTreeValidator(dictionary);
        // A scores 1 and Z scores 26, so the letters of "cat" are worth 3 + 1 + 20 = 24. The wild
        // "*" scores 0. The letters are the keys, in upper case.
        Tiles = Enumerable
            .Range(0, 26)
            .Select(i => new LxLetterTileInfo
            {
                Letters = ((char)('A' + i)).ToString(),
                Score = (uint)(i + 1),
                Weight = 1,
            })
            .Append(new LxLetterTileInfo { Letters = "*", Score = 0 })
            .ToDictionary(tile => tile.Letters);
    }

    public WordTreeValidator Validator { get; }
    public Dictionary<string, LxLetterTileInfo> Tiles { get; }
    public HashSet<GameFeature> Features { get; } = [];
    public bool ScoringEnabled { get; set; } = true;
    public bool IsMastery => false;
    public int LivesSpent { get; private set; }
    /// <summary>
    /// The single grants stay in the list, so a test can tell one grant of 2 from two grants of 1.
    /// </summary>
    public int WildTokensAdded => WildTokenGrants.Sum();
    public List<int> WildTokenGrants { get; } = [];
    public Dictionary<string, string> LostWords { get; } = [];

    public bool FeatureEnabled(GameFeature feature) => Features.Contains(feature);

    public bool IsLevelComplete(int levelNumber) => false;

    public bool IsBonusGoalComplete(int levelNumber) => false;

    public void SpendLife(string context) => LivesSpent++;

    public void AddWildCardTokens(int count) => WildTokenGrants.Add(count);

    /// <summary>
    /// The lookup lowers the word, so keys in LostWords must be lower case; the record keeps the
    /// word as it was passed. checkSingular has no effect here.
    /// </summary>
    public LostWordRecord? GetLostWord(string word, bool checkSingular) =>
        LostWords.TryGetValue(word.ToLowerInvariant(), out var book)
            ? new("lw_" + word.ToLowerInvariant(), word, book)
            : null;

    /// <summary>A level over the given cards: (x, y, layer, letter, type, arg).</summary>
    public GameSim Level(
        LxLevelGoalType[] goals,
        IEnumerable<(float X, float Y, int Layer, string Letter, LxTileType Type, string? Arg)> cards,
        string[]? hand = null,
        uint[]? stars = null,
        int goalsArg = 0
    )
    {
        // The layout's name must match the Layout of the level below, which refers to it by name.
        var layout = new LevelLayout(
            "fixture",
            [.. cards.Select(c => new LayoutTile(c.X, c.Y, c.Layer, c.Letter, c.Type, c.Arg, 0))]
        );
        var layouts = new LevelLayoutConfig([layout]);
        layouts.Init();
        var level = new LevelInfo
        {
            Id = "fixture",
            Goals = goals,
            GoalsArg1 = goalsArg,
            Layout = "fixture",
            Hand = [.. hand ?? []],
            PointsForEachStar = [.. stars ?? [10, 20, 30]],
        };
        // The wild tile is left out of the list of letters but stays in the dictionary, where it
        // can still be looked up by "*".
        var sim = new GameSim(
            level,
            1,
            null,
            this,
            this,
            [.. Tiles.Values.Where(tile => tile.Letters != "*")],
            Tiles,
            Validator,
            new GameSettingsInfo { Vowels = ["A", "E", "I", "O", "U"] },
            layouts,
            null
        );
        // The board deals every card it is told of, as the simulation expects.
        sim.OnCardCreatedEvent.Add(created => created.Card.Deal());
        // The handler above must be added before this call, or cards created during it would miss
        // their deal.
        sim.InitializeSim();
        sim.Deal();
        return sim;
    }

    /// <summary>Cards side by side in one layer, spelling the letters.</summary>
    public static IEnumerable<(float, float, int, string, LxTileType, string?)> Row(
        string letters,
        LxTileType type = LxTileType.none
    ) => letters.Select((letter, i) => ((float)i * 2, 0f, 0, letter.ToString(), type, (string?)null));

    /// <summary>
    /// Letters must match the cards' case. Each search sees the board as the previous play left it,
    /// and First throws when no revealed card has the letter.
    /// </summary>
    public static void Play(GameSim sim, string letters)
    {
        foreach (var letter in letters)
            sim.PlayCardFromTableau(sim.Cards.First(card => card.Revealed && card.Letter == letter.ToString()));
    }
}
