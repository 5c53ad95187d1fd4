/*
 * Covers the coins paid for inscribing lost words and the reward for finishing a book. Words must
 * be unlocked and marked found before they are inscribed; the last inscription completes the book
 * and adds its reward to the inventory at once, with the display catching up later.
 */
namespace LexmoorSolitaire.Tests;

public sealed class BookInscriptionTests : AppTest
{
    public BookInscriptionTests() => Player.Metagame.EnableFeature(GameFeature.Library);

    /// <summary>
    /// STONE has five letters, so 5 coins per letter pay 5 × (5 − 1) = 20. A per-word amount above
    /// zero replaces that sum: 30, not 50. With both at zero nothing is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "STONE", 20)]
    [InlineData(30, 5, "STONE", 30)]
    [InlineData(0, 0, "STONE", 0)]
    public void AWordPaysItsCoinsPerWordOrPerLetterAfterTheFirst(int perWord, int perLetter, string word, int coins)
    {
        var economy = new LxEconomyCoreConfig
        {
            LibraryWordCoinsPerWord = perWord,
            LibraryWordCoinsPerLetter = perLetter,
        };
        var lost = new LxLostWordRuntime(new LostWordInfo { Id = word, Word = word }, "b", Player.Library);
        Assert.Equal(coins, LxBookInscription.CoinsFor(lost, economy));
    }

    /// <summary>
    /// Coins read 1,500 with a separator, while a booster of the same size reads x1500 without one.
    /// </summary>
    [Theory]
    [InlineData(CurrencyRewardType.Coins, 1500, "1,500")]
    [InlineData(CurrencyRewardType.WildCard, 3, "x3")]
    [InlineData(CurrencyRewardType.WildCard, 1500, "x1500")]
    public void AnOpenBooksRewardReadsCoinsWithSeparatorsAndBoostersAsABareCount(
        CurrencyRewardType type,
        int value,
        string text
    ) => Assert.Equal(text, LxLibraryBookOpenDialog.RewardText(type, value));

    [Fact]
    public void TheLastInscriptionGrantsTheBookReward_WhichAQuitBeforeItsDialogKeeps()
    {
        var economy = new LxEconomyCoreConfig { LibraryWordCoinsPerWord = 10 };
        Player.Library.TryUnlockNewBooks(15, out var unlocked);
        var book = unlocked[0];
        foreach (var word in book.Words)
            Player.Library.TryMarkWordFound(word.Word, out _, checkForSingular: false);
        var coins = Player.Inventory.Coins;
        var before = coins.Current;

        // Each pass overwrites the result, so what remains is that of the final word, the one that
        // must carry the book's reward.
        LxBookInscription.Result last = default;
        foreach (var word in book.Words)
            last = LxBookInscription.Inscribe(Player, economy, word);

        var reward = book.CompletionReward!;
        Assert.Equal(reward, last.BookReward);
        Assert.Equal(LxLostWordBookState.Complete, Player.Library.GetBookState(book.Id));
        // Ten coins per word plus the reward are already owned, and the same sum is still pending
        // on screen. After the save is loaded again the coins remain and the pending amount is
        // zero.
        Assert.Equal(before + 10 * book.Words.Count + reward.Value, coins.Current);
        Assert.Equal(10 * book.Words.Count + reward.Value, coins.VisuallyPending);

        // The player quits before the claim dialog: a new start finds the reward in the save, and shows it.
        Player.SaveIfDirty();
        Host.Clock.Advance(TimeSpan.FromMinutes(1));
        LoadSave();
        Assert.Equal(before + 10 * book.Words.Count + reward.Value, Player.Inventory.Coins.Current);
        Assert.Equal(0, Player.Inventory.Coins.VisuallyPending);

        // Inscribing again pays nothing more.
        Assert.Equal(
            new LxBookInscription.Result(0, null),
            LxBookInscription.Inscribe(Player, economy, Player.Library.GetBook(book.Id).Words[0])
        );
    }
}
