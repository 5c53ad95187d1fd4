/*
 * Checks that the quick answers of Plurals agree with its full one. SingularOf gives the full
 * answer, null for a word it finds no singular for, and the other tests measure IsPluralOf and
 * CouldBePluralOf against it. CouldBePluralOf may let a wrong pair through, but must not turn away
 * a pair that SingularOf confirms. The pairs come from a fixed table, the shipped word lists and
 * the irregular forms of Pluralize.NET.
 */
using System.Reflection;

namespace LexmoorSolitaire.Tests;

public sealed class PluralsTests
{
    [Fact]
    public void EachWordGetsItsOwnSingular_AlsoWhenAskedAgainOrInTurn()
    {
        // The daily word and the library ask about the same word one after the other, and then about the next one.
        string[] words = ["MOORS", "moors", "stone", "stone", "mice", "moors"];
        Assert.Equal(["moor", "moor", null, null, "mouse", "moor"], words.Select(Plurals.SingularOf));
    }

    [Theory]
    [InlineData("moors", "moor", true)]
    [InlineData("MOORS", "Moor", true)]
    [InlineData("boxes", "box", true)]
    [InlineData("berries", "berry", true)]
    [InlineData("wolves", "wolf", true)]
    [InlineData("mice", "mouse", true)]
    [InlineData("geese", "goose", true)]
    [InlineData("teeth", "tooth", true)]
    [InlineData("people", "person", true)]
    [InlineData("children", "child", true)]
    [InlineData("quizzes", "quiz", true)]
    [InlineData("cacti", "cactus", true)]
    [InlineData("criteria", "criterion", true)]
    [InlineData("oxen", "ox", true)]
    [InlineData("sheep", "sheep", true)]
    [InlineData("we", "i", true)]
    [InlineData("they", "she", true)]
    [InlineData("they", "he", false)]
    [InlineData("moor", "moor", false)]
    [InlineData("moor", "moors", false)]
    [InlineData("smoor", "moor", false)]
    [InlineData("mooring", "moor", false)]
    [InlineData("moorss", "moor", false)]
    [InlineData("mouses", "mice", false)]
    [InlineData("stones", "tone", false)]
    [InlineData("tones", "stone", false)]
    [InlineData("us", "I", false)]
    public void TheShortcutAnswersAsTheRulesDo(string word, string singular, bool plural)
    {
        // A null singular makes this false, so moor is no plural of itself although sheep is.
        // SingularOf gives a single answer, so they matches she and not he.
        var byRules =
            Plurals.SingularOf(word) is { } found && found.Equals(singular, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(plural, byRules);
        Assert.Equal(byRules, Plurals.IsPluralOf(word, singular));
    }

    [Fact]
    public void NoPluralOfTheWordListsIsTurnedAwayBeforeTheRulesAreAsked()
    {
        var words = Table.Config.Words;
        var missed = words
            .CommonWords.Concat(words.HumanWords)
            .Select(word => word.ToString())
            .Select(word => (word, singular: Plurals.SingularOf(word)))
            .Where(pair => pair.singular is not null && !Plurals.CouldBePluralOf(pair.word, pair.singular))
            .Select(pair => $"{pair.word} ({pair.singular})")
            .ToList();
        Assert.Empty(missed);
    }

    /// <summary>
    /// The private field is found by its name. If the library renames it, GetField returns null and
    /// the test ends in a NullReferenceException.
    /// </summary>
    [Fact]
    public void EveryIrregularPluralOfTheRulesGetsPastTheShortcut()
    {
        // The rules keep their irregular forms to themselves; a new version of them may bring more.
        var irregulars =
            (IDictionary<string, string>)
                typeof(Pluralize.NET.Pluralizer)
                    .GetField("_irregularPlurals", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(new Pluralize.NET.Pluralizer())!;
        // Only forms that SingularOf turns back into exactly the library's singular, case
        // included, are held against the shortcut.
        var pairs = irregulars.Where(pair => Plurals.SingularOf(pair.Key) == pair.Value).ToList();
        // Assert.All passes on an empty list, so the count guards against a filter that lets
        // nothing through.
        Assert.True(pairs.Count > 30, $"only {pairs.Count} irregular plurals");
        Assert.All(pairs, pair => Assert.True(Plurals.CouldBePluralOf(pair.Key, pair.Value), pair.Key));
    }
}
