/*
 * Answers each letter request of a level in two steps: board resolution may supply the letter, and
 * otherwise an inner picker chosen by the config does. For the inner picker, NextLetter first
 * widens the request's ExclusionSet with duplicates and level restrictions, then adds a catch-up
 * flag. Whichever step gave the letter, board resolution is told of it afterwards, and submitted
 * words reach it through NotifyPlayerSubmittedWord.
 */
namespace LexmoorSolitaire;

/// <summary>Chooses every letter of a level: board resolution first, else the configured picker, with the level's exclusions.</summary>
public sealed class LxGameSimLetterPicker(LxGameModel game, LxDailyWordSetup? dailyWord) : ILxGameSimLetterPicker
{
    private readonly LxGameSimBoardResolution _boardReso = new(game, dailyWord?.WordList);
    private readonly ILxGameSimLetterPicker _letterPicker = CreateInnerPicker(game, dailyWord?.LetterBagAdditions);
    private readonly List<LxTileModel> _cards = [];
    private readonly OrderedDictionary<string, int> _letterCounts = [];

    public LxLetterTileInfo? NextLetter(LxLetterRequest request)
    {
        if (!_boardReso.UsingBoardResolutionAlgo(out var letter, request.IsDrawPilePull))
        {
            var cards = request.CardsInPlayOverride ?? game.GetAllTiles(_cards);
            ExcludeDuplicates(cards, request.ExclusionSet);
            if (
                request.TileType is { } type
                && game.LevelOptions?.GetExclusionLettersForTileType(type) is { } restricted
            )
                request.ExclusionSet.UnionWith(restricted);
            // The copy made by the with expression holds the same ExclusionSet, so the letters
            // added above reach the inner picker and also remain in the caller's set.
            letter = _letterPicker.NextLetter(
                request with
                {
                    OptionFlags = request.OptionFlags | SingleCardCatchup(cards),
                }
            );
        }
        _boardReso.TrackLetterGranted(letter);
        return letter;
    }

    public void NotifyPlayerSubmittedWord(string word) => _boardReso.NotifyPlayerSubmittedWord(word);

    private static ILxGameSimLetterPicker CreateInnerPicker(
        LxGameModel game,
        IReadOnlyDictionary<string, int>? dailyWordLetters
    )
    {
        var config = game.Config.LetterBags;
        if (config.LetterBag == LetterBag.TableOddsLetterBag)
            return new LxGameSimTableOddsLetterPicker(game);
        if (config.LetterBag != LetterBag.DrawBagLetterPicker)
            throw new NotSupportedException($"Undefined: Letter Picker of type='{config.LetterBag}'");

        // Bags, and with them the daily word's extra letters, matter only to this picker; the
        // table odds picker works from the drop table.
        var bags = config.GetLetterBagSetForDifficulty(game.LevelDifficulty);
        var picker = new LxGameSimDrawBagLetterPicker(
            game,
            dailyWordLetters is null ? bags : WithAdditions(bags, dailyWordLetters)
        );
        new LxLetterPickerLog(game.Context).Log($"Letter Picker using bag for difficulty: {game.LevelDifficulty}");
        return picker;
    }

    private static LxLetterBagSet WithAdditions(LxLetterBagSet bags, IReadOnlyDictionary<string, int> additions)
    {
        // The additions go into a copy, so the set passed in keeps its counts. With 3 of a letter
        // in the bag and 2 added, the copy holds 5; a letter missing from the bag starts at 0.
        var standard = new Dictionary<string, int>(bags.StandardLetterBag);
        foreach (var (letter, count) in additions)
            standard[letter] = standard.GetValueOrDefault(letter) + count;
        return new LxLetterBagSet
        {
            StandardLetterBag = standard,
            DrawPileLetterBag = bags.DrawPileLetterBag,
            DrawPilePurchasedLetterBag = bags.DrawPilePurchasedLetterBag,
        };
    }

    /// <summary>A lone vowel asks for a consonant to go with it, and a lone consonant for a vowel.</summary>
    private LetterPickerOptionFlags SingleCardCatchup(IReadOnlyList<LxTileModel> cards)
    {
        // Take(2) is enough to tell one letter from several. None at hand, more than one, or a
        // lone wild asks for no catch-up.
        if (
            !game.Config.LetterBags.LowVowelOrConsonantCatchup
            || cards.Where(game.IsLetterAtHand).Take(2).ToList() is not [{ IsWildCard: false } only]
        )
            return LetterPickerOptionFlags.None;
        // The flag names the kind already at hand, and the draw bag picker rejects that kind: a
        // lone vowel sets ForceLowVowelCatchup, which turns further vowels away.
        return game.Config.IsVowel(only.Letter)
            ? LetterPickerOptionFlags.ForceLowVowelCatchup
            : LetterPickerOptionFlags.ForceLowConsonantCatchup;
    }

    /// <summary>The more copies of a letter are in play, the likelier it is kept out of this pick.</summary>
    private void ExcludeDuplicates(IReadOnlyList<LxTileModel> cards, HashSet<string> exclusions)
    {
        var config = game.Config.DuplicatePrevention;
        if (!config.Enabled)
            return;

        _letterCounts.Clear();
        foreach (var card in cards)
        {
            if (!card.IsUsed && !card.IsUnsetLetter && (!card.IsDrawCard || game.IsTopDrawnWastePileCard(card)))
                _letterCounts[card.Letter] = _letterCounts.GetValueOrDefault(card.Letter) + card.Copies;
        }
        foreach (var (letter, count) in _letterCounts)
        {
            // One roll is made per distinct letter, even for one without odds, in the order the
            // cards first showed them. Rolling only where odds exist would shift the level's
            // generator for what follows. Odds of 0.5 exclude on a roll of 0.3 but not on 0.5.
            var roll = game.Rng.NextDouble();
            if (
                config.DuplicatePreventionTileCountToOddsToExclude.GetValueOrDefault(letter) is { Length: > 0 } odds
                && odds.AtClamped(count) > roll
            )
                exclusions.Add(letter);
        }
    }
}
