/*
 * Draws letters from the config's drop table, weighted by what the cards at hand lack.
 * GetLetterForLowVowelsOrConsonants counts the cards with CountLetters, lets FindShortage name the
 * shortage and passes it to GetRandomLetter, where Weight picks the column of the table to roll
 * with. A draw uses either the level's generator or a separate one from the game context, and only
 * the former advances the level's sequence.
 */
namespace LexmoorSolitaire;

/// <summary>Weighted draws from the drop table, leaning toward whichever of vowels and consonants the player lacks.</summary>
public sealed class LxGameSimLetterUtil(LxGameModel game)
{
    private static readonly VtLogger Logger = new(nameof(LxGameSimLetterUtil));

    private readonly Random _nonDeterministicRng = game.Context.CreateRandom();

    /// <summary>The shortage among the cards, and the log line that reports it.</summary>
    public static (DrawCardCheatState State, string LogLine) FindShortage(int vowels, int consonants) =>
        (vowels, consonants) switch
        {
            (0, _) => (DrawCardCheatState.NoVowel, "returning no vowel"),
            (1, _) => (DrawCardCheatState.LowVowel, "returning low vowel"),
            (_, 0) => (DrawCardCheatState.NoConsonant, "returning no consonants"),
            (_, 1) => (DrawCardCheatState.LowConsonant, "returning low consonants"),
            _ => (DrawCardCheatState.None, "returning random"),
        };

    /// <summary>Counts the letters at hand; a wild counts as a consonant.</summary>
    public (int Vowels, int Consonants) CountLetters(IReadOnlyList<LxTileModel>? cards)
    {
        // Null stands for the level's tiles, while an empty list is counted as it is and gives (0,
        // 0). Consonants are found by subtraction, so whatever isn't a vowel lands there.
        var atHand = (cards ?? game.GetAllTiles()).Where(game.IsLetterAtHand).ToList();
        var vowels = atHand.Count(card => game.Config.IsVowel(card.Letter.ToUpperInvariant()));
        return (vowels, atHand.Count - vowels);
    }

    /// <summary>Draws from the enabled letters that are not excluded, with the level's generator if <paramref name="deterministic"/>.</summary>
    public LxLetterTileInfo? GetRandomLetter(
        bool deterministic,
        DrawCardCheatState state,
        bool useConfigWeights,
        IReadOnlySet<string>? exclusions,
        bool drawCardWeight
    )
    {
        // Filtering comes before the roll, so disabled and excluded letters take no share of the
        // odds.
        var eligible = game
            .Config.LetterDropTable.Where(letter => !letter.Disabled && exclusions?.Contains(letter.Letters) != true)
            .ToList();
        var index = LxGameServiceLocal.Roll(
            deterministic ? game.Rng : _nonDeterministicRng,
            eligible,
            letter => useConfigWeights ? Weight(letter, state, drawCardWeight) : 1
        );
        // The index counts within the filtered list. One outside it, as any index is when the list
        // is empty, gives null and not an exception.
        return eligible.ElementAtOrDefault(index);
    }

    public LxLetterTileInfo? RandomLetterEvenWeighting(IReadOnlySet<string>? exclusions) =>
        GetRandomLetter(
            deterministic: false,
            DrawCardCheatState.None,
            useConfigWeights: false,
            exclusions,
            drawCardWeight: false
        );

    /// <summary>Makes up for a shortage among the cards (the level's, unless given); without one the original letter stays.</summary>
    public LxLetterTileInfo? GetLetterForLowVowelsOrConsonants(
        LxLetterTileInfo? origLetter,
        bool drawCardWeight,
        IReadOnlySet<string>? exclusions,
        IReadOnlyList<LxTileModel>? cards = null
    )
    {
        var (vowels, consonants) = CountLetters(cards);
        Logger.Log($"Vowels: {vowels}, Consonants: {consonants}");
        // The first matching case wins and vowels are tested first: (0, 0) gives NoVowel, (1, 0)
        // and (1, 1) give LowVowel, and (4, 1) gives LowConsonant.
        var (state, logLine) = FindShortage(vowels, consonants);
        var balanced = state == DrawCardCheatState.None;
        if (balanced && origLetter is not null)
        {
            Logger.Log($"returning original letter {origLetter}");
            return origLetter;
        }
        Logger.Log(logLine);
        // Only a balanced set without an original letter draws with the level's generator here; a
        // draw that makes up for a shortage leaves that generator alone.
        return GetRandomLetter(deterministic: balanced, state, useConfigWeights: true, exclusions, drawCardWeight);
    }

    /// <summary>
    /// Without a shortage the plain Weight is used, whether or not drawCard is set.
    /// </summary>
    private static uint Weight(LxLetterTileInfo letter, DrawCardCheatState state, bool drawCard) =>
        state switch
        {
            DrawCardCheatState.LowVowel => drawCard ? letter.DrawCard_LowVowelWeight : letter.LowVowelWeight,
            DrawCardCheatState.NoVowel => drawCard ? letter.DrawCard_NoVowelWeight : letter.NoVowelWeight,
            DrawCardCheatState.LowConsonant => drawCard
                ? letter.DrawCard_LowConsonantWeight
                : letter.LowConsonantWeight,
            DrawCardCheatState.NoConsonant => drawCard ? letter.DrawCard_NoConsonantWeight : letter.NoConsonantWeight,
            _ => letter.Weight,
        };
}
