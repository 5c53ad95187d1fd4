/*
 * Checks how the next letter is chosen from a draw bag, a weighted drop table, a bag of whole
 * words or the words that would help clear the board. Each test makes a rules configuration with
 * one mechanism switched on, starts a small level on it and draws letters from the level's picker.
 * The configurations leave so few letters that the outcome is certain, or the test checks a
 * pattern over many draws. The helpers at the end build the bag, start the level with a fixed seed
 * and join the drawn letters into a string.
 */
namespace LexmoorSolitaire.Tests;

public sealed class LetterPickerTests
{
    /// <summary>
    /// Board resolution and duplicate prevention are replaced by their defaults, so they do not
    /// interfere with the mechanism under test; tests about them set their own.
    /// </summary>
    private static LxRulesConfig Plain => Table.Config with { BoardResolution = new(), DuplicatePrevention = new() };

    [Fact]
    public void TheBagLimitsRunsOfVowelsAndConsonants()
    {
        var config = Bag(
            new()
            {
                ["A"] = 5,
                ["E"] = 5,
                ["S"] = 5,
                ["T"] = 5,
            }
        );
        (
            config.LetterBags.SequentialConsonantAndVowelPrevention,
            config.LetterBags.MaxVowelsInARow,
            config.LetterBags.MaxConsonantsInARow
        ) = (true, 1, 2);
        // One vowel or two consonants in a row are the most allowed. The 300 draws ask for far
        // more than the bag's 20 letters, so the limit is tested beyond one bagful.
        Assert.DoesNotMatch("[AE]{2}|[ST]{3}", Draw(Start(config).LetterPicker, 300));
    }

    /// <summary>
    /// Exclusion is a wish, not a ban: with nothing but A in the bag, an excluded A is still given
    /// rather than no letter.
    /// </summary>
    [Fact]
    public void TheBagAvoidsTriplesButGivesAnExcludedLetterWhenItHasNoOther()
    {
        Assert.DoesNotMatch("AAA|SSS", Draw(Start(Bag(new() { ["A"] = 20, ["S"] = 20 })).LetterPicker, 300));
        Assert.Equal(
            "A",
            Start(Bag(new() { ["A"] = 3 })).LetterPicker.NextLetter(new() { ExclusionSet = ["A"] })?.Letters
        );
    }

    [Fact]
    public void ASpinnersSpinAfterAWordAvoidsAThirdOfTheLetterJustGivenTwice()
    {
        var game = Start(
            Bag(
                new()
                {
                    ["S"] = 20,
                    ["T"] = 20,
                    ["U"] = 20,
                }
            ),
            "T:randoLetter"
        );
        var spinner = game.Tableau.Tiles.Single();
        var picker = game.LetterPicker;
        // The query is lazy, so the draws, spins and assertions inside it run only when the
        // letters are joined below, once and in order.
        var spun = Enumerable
            .Range(0, 8)
            .Select(_ =>
            {
                // Excluding T and U forces two draws of S, which makes S the letter that a third
                // draw must avoid.
                var given =
                    $"{picker.NextLetter(new() { ExclusionSet = ["T", "U"] })?.Letters}"
                    + picker.NextLetter(new() { ExclusionSet = ["T", "U"] })?.Letters;
                Assert.Equal("SS", given);
                var letter = spinner.Letter;
                spinner.EndWordSubmitted(new(), game);
                Assert.NotEqual(letter, spinner.Letter);
                return spinner.Letter;
            });

        // S is barred as a triple and the spinner's own letter is barred as well, so starting from
        // T only U is left, then T again, and so on.
        Assert.Equal("UTUTUTUT", string.Concat(spun));
    }

    [Fact]
    public void TheRandomizersSpinAvoidsAThirdOfTheLetterJustGivenTwice()
    {
        var game = Start(
            Bag(
                new()
                {
                    ["S"] = 20,
                    ["T"] = 20,
                    ["U"] = 20,
                }
            ),
            "T:randoLetter"
        );
        var spinner = game.Tableau.Tiles.Single();
        var picker = game.LetterPicker;
        var spun = Enumerable
            .Range(0, 8)
            .Select(_ =>
            {
                var given =
                    $"{picker.NextLetter(new() { ExclusionSet = ["T", "U"] })?.Letters}"
                    + picker.NextLetter(new() { ExclusionSet = ["T", "U"] })?.Letters;
                Assert.Equal("SS", given);
                // The letter is picked but not put on the card, which stays T throughout. U is
                // therefore the answer each time, unlike the alternation after a submitted word.
                return spinner.PickFreshLetter(picker, LetterPickerRepeatProtection.AvoidTriples)?.Letters;
            });

        Assert.Equal("UUUUUUUU", string.Concat(spun));
    }

    /// <summary>
    /// A lone vowel in play calls for consonants and a lone consonant for vowels; with one of each,
    /// both kinds turn up. Repeat protection is off because the one-sided cases need long runs of
    /// the same letter.
    /// </summary>
    [Theory]
    [InlineData("E", "^S+$")]
    [InlineData("T", "^A+$")]
    [InlineData("E T", "AS|SA")]
    public void ALoneCardGetsALetterOfTheOtherKind(string cards, string pattern)
    {
        var config = Bag(new() { ["A"] = 5, ["S"] = 5 });
        config.LetterBags.LowVowelOrConsonantCatchup = true;
        Assert.Matches(pattern, Draw(Start(config, cards).LetterPicker, 12, LetterPickerRepeatProtection.None));
    }

    [Fact]
    public void LettersAlreadyInPlayAreKeptOutByTheirCount()
    {
        // The index is the number of copies in play and the value is the chance to exclude the
        // letter. The single S has a chance of 0. The A is one card too, but its enchanted tokens
        // count as copies and bring it to the certain exclusion.
        var odds = new Dictionary<string, float[]> { ["A"] = [0, 0, 1], ["S"] = [0, 0, 1] };
        var config = Bag(new() { ["A"] = 5, ["S"] = 5 }) with
        {
            DuplicatePrevention = new() { Enabled = true, DuplicatePreventionTileCountToOddsToExclude = odds },
        };
        Assert.Equal("SSSS", Draw(Start(config, "A:enchanted:2 S").LetterPicker, 4, LetterPickerRepeatProtection.None));
    }

    [Fact]
    public void ADailyLetterThatTheBagLacksIsAddedForThisLevelOnly()
    {
        var config = Bag(new() { ["A"] = 2 });
        var context = new LxStandaloneGameContext(config)
        {
            DailyWord = new("ZAP", 2, false, null, new Dictionary<string, int> { ["Z"] = 2 }),
        };
        // Two As and two added Zs make exactly four draws, sorted because their order is random.
        // The configuration's own bag must still hold only A, or the daily letter would leak into
        // later levels.
        Assert.Equal("AAZZ", string.Concat(Draw(new Table(Table.Level("X"), context).Game.LetterPicker, 4).Order()));
        Assert.Equal(["A"], config.LetterBags.NormalDifficultyDrawBags.StandardLetterBag.Keys);
    }

    /// <summary>
    /// With E as the only entry, avoiding triples cannot be met, so the search has to give up and
    /// repeat E instead of looping without end.
    /// </summary>
    [Theory]
    [InlineData("E", "EEEEE")]
    [InlineData("", "")]
    public void TheDropTableEndsItsSearchWhenItHasNoSecondLetter(string letters, string drawn)
    {
        var config = Plain with
        {
            LetterBags = new(),
            LetterDropTable = [.. Plain.LetterDropTable.Where(letter => letter.Letters == letters)],
        };
        Assert.Equal(drawn, Draw(Start(config).LetterPicker, 5));
    }

    [Theory]
    [InlineData("S T", "A")]
    [InlineData("A E T", "S")]
    [InlineData("A E S T", "X")]
    public void TheDropTableLeansTowardWhatThePlayerLacks(string cards, string letter)
    {
        // Each entry has weight in one situation only, so the result shows which weight was used:
        // "S T" has no vowel, "A E T" has a single consonant, and "A E S T" lacks neither and uses
        // the ordinary weight.
        LxLetterTileInfo[] table =
        [
            new() { Letters = "A", NoVowelWeight = 1 },
            new() { Letters = "S", LowConsonantWeight = 1 },
            new() { Letters = "X", Weight = 1 },
        ];
        Assert.Equal(
            letter,
            Draw(Start(Plain with { LetterBags = new(), LetterDropTable = table }, cards).LetterPicker, 1)
        );
    }

    /// <summary>
    /// 51 letters are 17 times "cat", so no word is cut short. The two-letter "an" yields an empty
    /// bag, and the filling must stop rather than try forever.
    /// </summary>
    [Theory]
    [InlineData("cat", 51)]
    [InlineData("an", 0)]
    public void TheJumbledBagFillsWithWholeWordsOrGivesUp(string word, int letters)
    {
        var words = Plain.Words with { CommonWords = VtWordList.FromPlainWords(Plain.GraphemeMap, [word]) };
        Assert.Equal(
            letters,
            new LxGameSimJumbledWordListLetterPicker(Start(Plain with { Words = words }), 3, 5).LetterBag.Count
        );
    }

    [Fact]
    public void BoardResolutionCompletesWordsWithoutRepeatingItselfAndThenGrantsAWild()
    {
        var rule = new LxBoardResolutionRuleConfig();
        var config = Plain with
        {
            Words = Plain.Words with
            {
                BoardResolutionWords = VtWordList.FromPlainWords(Plain.GraphemeMap, ["cat", "act", "cut", "taco"]),
            },
            BoardResolution = new()
            {
                BoardResolutionEnabled = true,
                Defaults = new() { Normal = rule },
                BoardResoDontRepeatNumDrawPilePulls = 2,
                WildCardDrawChancePerNumResoPulls = [0, 0, 0, 1],
            },
        };
        // C and T on the board need A for "cat" and "act", U for "cut", and O besides A for
        // "taco". A letter may not return within two pulls, so A, U and O follow one another.
        // After three such pulls the wild chance reaches 1, and the fourth draw is a wild card.
        var game = Start(config, "C T", hand: "? ? ? ?");
        var drawn = Enumerable
            .Range(0, 4)
            .Select(_ =>
                game.LetterPicker.NextLetter(new(LxTileType.hand, LetterPickerOptionFlags.UseDefaultDrawCardWeighting))
            );
        Assert.Equal("AUO*", string.Concat(drawn));
    }

    [Fact]
    public void BoardResolutionRaisesALetterThatTheLetterTableLacks()
    {
        var config = Bag(new() { ["E"] = 10 }) with
        {
            Words = Plain.Words with { BoardResolutionWords = VtWordList.FromPlainWords(Plain.GraphemeMap, ["cat"]) },
            BoardResolution = new()
            {
                BoardResolutionEnabled = true,
                Defaults = new() { Normal = new() },
                WildCardDrawChancePerNumResoPulls = [0],
            },
        };
        // "cat" needs an A that the lookup no longer has. The picker throws instead of quietly
        // falling back to the E in the bag, and the wild chance of 0 keeps a wild card from hiding
        // this.
        config = config with { TileLookup = config.TileLookup.Where(entry => entry.Key != "A").ToDictionary() };
        var game = Start(config, "C T", hand: "? ?");

        Assert.Throws<KeyNotFoundException>(() =>
            game.LetterPicker.NextLetter(new(LxTileType.hand, LetterPickerOptionFlags.UseDefaultDrawCardWeighting))
        );
    }

    private static LxRulesConfig Bag(Dictionary<string, int> letters) =>
        Plain with
        {
            LetterBags = new()
            {
                LetterBag = LetterBag.DrawBagLetterPicker,
                NormalDifficultyDrawBags = new() { StandardLetterBag = letters },
            },
        };

    /// <summary>
    /// The fixed seed makes each run draw the same letters.
    /// </summary>
    private static LxGameModel Start(LxRulesConfig config, string cards = "X Z", string hand = "") =>
        new Table(Table.Level(cards, hand), new(config, seed: 1)).Game;

    /// <summary>
    /// A picker that gives no letter adds nothing, so running dry shows as a shorter string, not as
    /// an exception.
    /// </summary>
    private static string Draw(
        ILxGameSimLetterPicker picker,
        int count,
        LetterPickerRepeatProtection protection = LetterPickerRepeatProtection.AvoidTriples
    ) =>
        string.Concat(
            Enumerable.Range(0, count).Select(_ => picker.NextLetter(new() { RepeatProtection = protection })?.Letters)
        );
}
