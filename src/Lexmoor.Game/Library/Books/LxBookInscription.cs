namespace LexmoorSolitaire;

/// <summary>What inscribing a word pays: coins for the word, and the book's reward when it was the book's last word.</summary>
public static class LxBookInscription
{
    public const string WordContext = "libraryInscribeWord";
    public const string BookContext = "libraryClaimBookReward_";

    /// <summary>What an inscription granted; both amounts are still pending until their flights land.</summary>
    public readonly record struct Result(int Coins, CurrencyRewardInfo? BookReward);

    /// <summary>A fixed amount a word, or else an amount for each letter after the first.</summary>
    public static int CoinsFor(LxLostWordRuntime word, LxEconomyCoreConfig economy) =>
        economy.LibraryWordCoinsPerWord != 0
            ? economy.LibraryWordCoinsPerWord
            : economy.LibraryWordCoinsPerLetter * Math.Max(word.Word.Length - 1, 0);

    /// <summary>Inscribes a found word and grants what it earns, all in one save.</summary>
    /// <remarks>
    /// The book's reward is granted here, with the word that completes the book, and not when its claim dialog
    /// opens: a player who leaves before that would otherwise lose it.
    /// </remarks>
    public static Result Inscribe(LxPlayerDataController player, LxEconomyCoreConfig economy, LxLostWordRuntime word)
    {
        var library = player.Library;
        if (word.State != LxLostWordState.AwaitingCollection || !library.IsLibraryFeatureEnabled)
        {
            library.CollectFoundWord(word);
            return new(0, null);
        }
        library.CollectFoundWord(word);

        var coins = CoinsFor(word, economy);
        if (coins > 0)
            player.Inventory.GetCurrencyController(CurrencyId.Coins).Add(coins, coins, WordContext);

        var reward =
            library.GetBookState(word.BookId) == LxLostWordBookState.Complete
                ? library.GetBook(word.BookId).CompletionReward
                : null;
        if (reward is { Value: > 0 } && reward.Type.HasInventoryId())
            player
                .Inventory.GetCurrencyController(reward.Type.ConvertToInventoryId())
                .Add(reward.Value, reward.Value, BookContext + word.BookId);
        return new(coins, reward);
    }
}
