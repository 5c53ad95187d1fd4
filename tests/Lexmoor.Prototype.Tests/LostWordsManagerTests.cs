/*
 * Takes words through their states with LostWordsManager: Locked until their book opens, then
 * Lost, AwaitingCollection once found, and Collected when inscribed. The constructor turns the
 * library feature on and builds the manager over the test's save and the real game config, so the
 * ids and levels used here must exist in that config.
 */
using Corvane.Basework;

namespace LexmoorPrototype.Tests;

/// <summary>The library rules over a real save, loaded from an empty folder.</summary>
public sealed class LostWordsManagerTests : SaveTest
{
    private readonly LostWordsManager _manager;

    public LostWordsManagerTests()
    {
        Player.Metagame.EnableFeature(GameFeature.Library);
        _manager = new LostWordsManager(
            Player.Metagame,
            Player.Library,
            Player.Inventory,
            LxPrototypeConfig.Load().GameConfig
        );
    }

    [Fact]
    public void A_book_unlocks_at_its_level_with_its_words_lost_and_findable()
    {
        Assert.Empty(_manager.UnlockBooksForLevel(6));
        // The word is in the config, but its book is still locked, so it does not count as lost.
        Assert.False(_manager.IsLostWord("cow", true));

        var books = _manager.UnlockBooksForLevel(7);

        Assert.Equal(["lb_farm"], books.Select(book => book.Id));
        Assert.Equal(LxLostWordBookState.Unlocked, _manager.GetBookState("lb_farm"));
        Assert.All(_manager.GetBook("lb_farm").Words, word => Assert.Equal(LxLostWordState.Lost, word.State));
        // Spaces, capitals and the plural are all seen through: the flag asks for the singular,
        // and " COWS " finds "cow".
        Assert.True(_manager.IsLostWord(" COWS ", true));
        // The result lists newly opened books, so asking again for the same level gives nothing.
        Assert.Empty(_manager.UnlockBooksForLevel(7));
        // The new-book callout belongs to the library save: unlocking leaves it alone.
        Assert.False(Player.Library.HasNewBookCallout("lb_farm"));
        Assert.False(_manager.BookHasNewCallout("lb_farm"));
    }

    [Theory]
    [InlineData("lw_nothing", "Locked")]
    [InlineData("lw_cow", "Lost")]
    public void A_word_that_does_not_wait_or_that_the_library_does_not_hold_is_refused_and_pays_nothing(
        string id,
        string state
    )
    {
        // Opening the farm book makes lw_cow Lost, which is still one step short of collectable.
        // An id without a word reads as Locked.
        _manager.UnlockBooksForLevel(7);
        var coins = Player.Inventory.Coins.Current;

        _manager.CollectLostWord(id, true);

        Assert.Equal(coins, Player.Inventory.Coins.Current);
        Assert.Equal(0, Player.Inventory.Coins.VisuallyPending);
        Assert.Contains($"Cannot collect word '{id}', currently in state: '{state}'.", Errors);
    }

    [Fact]
    public void A_found_word_waits_in_its_book_and_pays_once_when_inscribed()
    {
        _manager.UnlockBooksForLevel(13);
        // The second PEA adds nothing because the first already moved the word on, and CAT finds
        // no waiting word. Results keep the order of play.
        var found = _manager.TryMarkWordsFound([new("PEA", 4), new("RED", 6), new("PEA", 4), new("CAT", 8)], true);
        Assert.Equal(["lw_pea", "lw_red"], found.Select(word => word.Id));
        Assert.Equal(LxLostWordState.AwaitingCollection, Player.Library.GetWordState("lw_pea"));
        Assert.True(_manager.BookHasWordToCollect("lb_veggies"));

        var coins = Player.Inventory.Coins.Current;
        // With false the coins are paid straight out instead of pending. The second call logs an
        // error, so the total rises by a single reward.
        _manager.CollectLostWord("lw_pea", false);
        _manager.CollectLostWord("lw_pea", false);

        Assert.Equal(coins + LostWordsManager.CoinsEarnedOnWordCompleted, Player.Inventory.Coins.Current);
        Assert.Equal(LxLostWordState.Collected, Player.Library.GetWordState("lw_pea"));
        Assert.False(_manager.BookHasWordToCollect("lb_veggies"));
        Assert.Contains(Errors, error => error.StartsWith("Cannot collect word 'lw_pea'", StringComparison.Ordinal));
    }
}
