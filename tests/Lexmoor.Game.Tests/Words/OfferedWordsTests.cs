/*
 * Checks the words that hints may offer: how WordSources spells plurals, and that the shipped
 * lists yield no offensive word while the spoken share still reaches its minimum.
 */
using Lexmoor.Content;

namespace LexmoorSolitaire.Tests;

public sealed class OfferedWordsTests
{
    // The public list names most words once, in the singular; a wrong plural would let its other form into hints.
    [Theory]
    [InlineData("grope", "gropes")]
    [InlineData("bitch", "bitches")]
    [InlineData("orgy", "orgies")]
    [InlineData("titty", "titties")]
    [InlineData("tushy", "tushies")]
    [InlineData("ass", "asses")]
    [InlineData("toy", "toys")]
    public void A_plural_is_spelled_by_the_regular_rules(string word, string plural) =>
        Assert.Equal(plural, WordSources.Plural(word));

    [Fact]
    public void The_shipped_hints_offer_no_offensive_word_and_nearly_every_spoken_one()
    {
        var words = OfferedWords.FromShippedLists();

        // Superset takes the required words first. Were the offensive list to load empty, the next
        // assertion could pass without testing anything.
        Assert.Superset(new HashSet<string> { "grope", "gropes", "orgies", "panties" }, WordSources.Offensive());
        Assert.Empty(words.Offensive);
        Assert.InRange(words.SpokenShare, OfferedWords.LeastSpokenShare, 1);
        Assert.DoesNotContain("se", words.TwoLetter);
        Assert.DoesNotContain("ge", words.TwoLetter);
    }
}
