/*
 * Takes the grapheme map as the measure of which letters exist, and the game's word lists as the
 * measure of which words do. It compares them in both directions: the letter table must cover the
 * whole alphabet, and a letter named elsewhere must have a row in the table. The letter bags serve
 * two rules, one on their letters and one on their counts. Words from several documents are pooled
 * and tested in one way.
 */
using LexmoorSolitaire;
using static Lexmoor.Content.Problems;

namespace Lexmoor.Content;

/// <summary>Every letter that a document names has a row in the letter table, and every word that one names is valid.</summary>
internal static class LettersCheck
{
    /// <summary>
    /// Used to cut the list of word-length weights: the first nine entries may have weight, and
    /// those from index 9 on, which stand for ten letters or more, must be zero.
    /// </summary>
    private const int RackSize = 9;

    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        var table = configs.Prototype.TileLookup.Keys;
        var map = configs.GetGraphemeMap();
        // Turns each index of the map into the text shown for it, since the documents name letters
        // by that text. It is kept as a list because two rules use it.
        var alphabet = Enumerable
            .Range(0, map.Count)
            .Select(index => map.ToDisplayText(VtGraphemeMap.IndexToGrapheme(index)))
            .ToList();
        // The wild card is added for the letter table alone; the list of endings is later compared
        // with the plain alphabet. A bag is empty when no count is above zero, so a bag that lists
        // letters with a count of 0 each is a problem.
        return
        [
            .. Missing("the letter table", [.. alphabet, LxGraphemeMap.WildEncodedValueAsString], table),
            .. Unknown("letter", NamedLetters(configs), table),
            .. Unless(Bags(configs).All(bag => bag.Values.Any(count => count > 0)), "a letter bag is empty"),
            .. Unless(
                configs.GetBoardResolutionConfig().WildCardDrawChancePerNumResoPulls is not [],
                "board_resolution has no wild-card chances"
            ),
            .. BonusGoals(configs.GetBonusGoalsConfig(), alphabet),
            .. Words(configs),
        ];
    }

    /// <summary>
    /// Yields three bags for each level difficulty, so a new difficulty is covered without a change
    /// here.
    /// </summary>
    private static IEnumerable<Dictionary<string, int>> Bags(LxConfigManager configs) =>
        Enum.GetValues<LxLevelDifficulty>()
            .Select(configs.GetLetterBagsConfig().GetLetterBagSetForDifficulty)
            .SelectMany(set => new[] { set.StandardLetterBag, set.DrawPileLetterBag, set.DrawPilePurchasedLetterBag });

    /// <summary>
    /// The keys of a bag count even where their number is zero, so such a letter needs a row as
    /// well. In the level options an entry, its options, a tile type and its restriction may each
    /// be null, which counts as naming no letters.
    /// </summary>
    private static IEnumerable<string> NamedLetters(LxConfigManager configs) =>
        [
            .. Bags(configs).SelectMany(bag => bag.Keys),
            .. configs.Prototype.GameSettings.Vowels,
            .. configs.GetDuplicatePreventionConfig().DuplicatePreventionTileCountToOddsToExclude.Keys,
            .. configs.GetDailyWordConfig().LetterBagAdjustment.Keys,
            .. configs.GetDailyChallengesConfig().TaskLetterOptions.Values.SelectMany(letters => letters),
            .. configs
                .GetLevelOptionsConfig()
                .Entries.Values.SelectMany(entry => entry?.Options?.TileTypes.Values.ToArray() ?? [])
                .SelectMany(type => type?.LettersRestriction ?? []),
        ];

    /// <summary>
    /// A row with empty endings does not count, so its letter is reported as if the row were
    /// absent. The weights must add up to more than zero, or there would be no length to choose.
    /// </summary>
    private static IEnumerable<string> BonusGoals(LxBonusGoalsConfig goals, List<string> alphabet) =>
        [
            .. Missing(
                "bonus_goals' list of endings",
                alphabet,
                goals.IdealEndLettersList.Where(row => row.Endings != "").Select(row => row.Letter)
            ),
            .. Unless(
                goals.ApprovedDoublesList is not [] && goals.ApprovedDoublesList.All(pair => pair.Length == 2),
                "bonus_goals needs approved doubles of two letters each"
            ),
            .. Unless(
                goals.DynamicWordLengthWeights.Sum() > 0
                    && goals.DynamicWordLengthWeights.Skip(RackSize).All(weight => weight == 0),
                "bonus_goals needs word-length weights, and none for words longer than the rack"
            ),
        ];

    private static IEnumerable<string> Words(LxConfigManager configs)
    {
        // Kept apart from the other words because the rule against repeats holds for lost words
        // only; a lost word may also be a daily word.
        var lostWords = configs.Prototype.GameConfig.LostWords.ConvertAll(lost => lost.Word);
        string[] words =
        [
            .. lostWords,
            .. configs.GetDailyWordConfig().DailyWordList,
            .. configs.GetMoreTilesConfig().MoreTilesWords,
        ];
        // The valid words serve as the known ones, so what is reported is just the words that fail
        // IsValid.
        return
        [
            .. Unknown("word", words, words.Where(IsValid)),
            .. Unless(lostWords.Distinct().Count() == lostWords.Count, "a lost word is listed twice"),
        ];

        bool IsValid(string text)
        {
            // The word lists hold encoded words, so the text has to be encoded in the same way,
            // with its Qu tile, before it can be found in them.
            var word = new VtWord(LxGraphemeMap.EncodeWithQuTile(text), configs.GetGraphemeMap());
            // Being in either list is enough, but the text must also be written in the capitals A
            // to Z, so "Cat" fails whatever the lists say.
            return text.All(char.IsAsciiLetterUpper)
                && (configs.GetCommonWordList().Contains(word) || configs.GetHumanOnlyWordList().Contains(word));
        }
    }
}
