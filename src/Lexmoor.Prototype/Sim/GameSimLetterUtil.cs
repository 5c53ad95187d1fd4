/*
 * Draws letters from a weighted table and leans the weights toward whatever the cards in play
 * lack. GetLetterForLowVowelsOrConsonants counts vowels and consonants, picks a catch-up state and
 * passes it to GetRandomLetter, which looks up the matching weights through WeightOf. Ordinary
 * picks use the shared Random, so their results depend on the order of calls, while catch-up picks
 * use a separate Dice generator and leave that sequence untouched.
 */
namespace LexmoorPrototype;

/// <summary>Chooses the letters of cards whose letter is decided in play, with catch-up for missing vowels or consonants.</summary>
public sealed class GameSimLetterUtil(
    Random random,
    GameSettingsInfo gameSettings,
    IReadOnlyList<LxLetterTileInfo> dropTable
)
{
    public GameSettingsInfo GameSettings { get; } = gameSettings;
    public Random Random { get; } = random;
    public IReadOnlyList<LxLetterTileInfo> DropTable { get; } = dropTable;

    /// <summary>Picks by letter group, kept with the chooser though no choice counts them yet.</summary>
    public Dictionary<int, int> LetterGroupsPicked { get; } = [];

    public LxLetterTileInfo? GetRandomLetter(
        bool deterministic,
        bool constrainLetterMinMax,
        DrawCardCheatState drawCardCheatState,
        bool useConfigWeights,
        ISet<string>? exclusionList,
        bool drawCardWeight
    )
    {
        var entries = DropTable
            .Where(tile => !tile.Disabled && exclusionList?.Contains(tile.Letters) != true)
            .Select(tile =>
                (Tile: tile, Weight: useConfigWeights ? WeightOf(tile, drawCardCheatState, drawCardWeight) : 1f)
            )
            .ToList();
        // With every tile disabled or excluded there is nothing to draw, and callers get null.
        if (entries.Count == 0)
            return null;
        var total = entries.Sum(entry => entry.Weight);
        var r = (deterministic ? Random : Dice.Create()).NextDouble();
        var sum = 0f;
        foreach (var (tile, weight) in entries)
        {
            sum += weight;
            // Weights 1 and 3 add up to 4: a roll of 0.2 becomes 0.8 and takes the first tile, 0.5
            // becomes 2 and takes the second.
            if (r * total <= sum)
                return tile;
        }
        // Rounding in the float sum can leave it just short of the roll; the last tile then takes
        // the remainder.
        return entries[^1].Tile;
    }

    private static float WeightOf(LxLetterTileInfo tile, DrawCardCheatState state, bool drawCard) =>
        state switch
        {
            DrawCardCheatState.LowVowel => drawCard ? tile.DrawCard_LowVowelWeight : tile.LowVowelWeight,
            DrawCardCheatState.NoVowel => drawCard ? tile.DrawCard_NoVowelWeight : tile.NoVowelWeight,
            DrawCardCheatState.LowConsonant => drawCard ? tile.DrawCard_LowConsonantWeight : tile.LowConsonantWeight,
            DrawCardCheatState.NoConsonant => drawCard ? tile.DrawCard_NoConsonantWeight : tile.NoConsonantWeight,
            _ => tile.Weight,
        };

    public LxLetterTileInfo? GetLetterForLowVowelsOrConsonants(
        LxLetterTileInfo? origLetter,
        IEnumerable<GameSimCard> cards,
        bool drawCardWeight
    )
    {
        int vowels = 0,
            consonants = 0;
        foreach (var card in cards)
        {
            // Used cards and cards without a letter yet say nothing about what the player can
            // spell with.
            if (card.IsUsed || card.IsRandomLetter)
                continue;
            if (GameSettings.Vowels.Contains(card.Letter.ToUpperInvariant()))
                vowels++;
            else
                consonants++;
        }
        // The first match wins, so vowels come first: one vowel and no consonants gives LowVowel,
        // not NoConsonant.
        var catchUp = (vowels, consonants) switch
        {
            (0, _) => DrawCardCheatState.NoVowel,
            (1, _) => DrawCardCheatState.LowVowel,
            (_, 0) => DrawCardCheatState.NoConsonant,
            (_, 1) => DrawCardCheatState.LowConsonant,
            _ => DrawCardCheatState.None,
        };
        // A shortage overrides origLetter, even when one was given.
        if (catchUp != DrawCardCheatState.None)
            return GetRandomLetter(false, false, catchUp, true, null, drawCardWeight);
        return origLetter ?? GetRandomLetter(true, false, DrawCardCheatState.None, true, null, drawCardWeight);
    }
}
