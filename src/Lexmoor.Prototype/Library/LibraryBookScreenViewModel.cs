using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The book screen's view model. Inscribing a word pays its coins as pending, so that the counter keeps the old amount
/// while the coins rise; closing the book redeems them.
/// </summary>
public sealed class LibraryBookScreenViewModel : LXVViewModel<OpenBookTransitionContext, IScreenStateContext>
{
    private List<LostWordWidgetViewModel>? _cachedWordViewModels;

    private LxLibraryBookRuntime? OpenedBook => BoundTransitionContext?.OpenedBook;

    public string ScreenTitle => OpenedBook?.Title ?? "";

    /// <summary>The title and the cover that the book's slot on the shelf showed.</summary>
    public string BookTitle => BoundTransitionContext?.BookTitle ?? "";
    public Sprite? BookCoverSprite => BoundTransitionContext?.BookCover;
    public int PendingCoins { get; private set; }
    public int DisplayedCoins => Persist.Inventory.Coins.VisualAmount;

    /// <summary>Raised when the coins shown may have changed.</summary>
    public event Action? DisplayedCoinsChanged
    {
        add => Persist.Inventory.Coins.OnVisualChange += value;
        remove => Persist.Inventory.Coins.OnVisualChange -= value;
    }

    public IReadOnlyList<LostWordWidgetViewModel> LostWordViewModels => _cachedWordViewModels ??= BuildWordViewModels();

    private List<LostWordWidgetViewModel> BuildWordViewModels()
    {
        var models = (OpenedBook?.Words ?? [])
            .Select(word => new LostWordWidgetViewModel(word, Engine.LostWordsManager, TutorialManager))
            .ToList();
        foreach (var model in models)
            model.OnWordCollected += word => PendingCoins += word.CoinsEarnedOnWordCompleted;
        return models;
    }

    protected override void OnBind()
    {
        _cachedWordViewModels = null;
        PendingCoins = 0;
        if (BoundTransitionContext is { } context)
            Persist.Library.MarkBookSeen(context.OpenedBook.Id);
    }

    public void OnShown() => TutorialManager.CheckNextTutorialStep();

    public void OnCoinDisplayClicked() => UIUtilities.ShowCoinsPopup(UIManager, DisplayedCoins);

    public void OnCloseClicked() => Transition(TransitionCode.Back);

    /// <summary>What completing the book pays; no book of the prototype pays anything yet.</summary>
    public IReadOnlyList<BookCompletionReward> RewardViewModels => [];

    /// <summary>Shows in the counter the coins of a word once they have flown to it.</summary>
    public void OnWordCollectedCoinsDoneAnimating(int amount)
    {
        if (amount <= 0 || amount > PendingCoins)
            return;
        Persist.Inventory.Coins.RedeemPending(amount);
        PendingCoins -= amount;
    }

    /// <summary>Shows in the counter the coins that this book paid.</summary>
    public void OnScreenClosed()
    {
        if (PendingCoins < 1)
            return;
        var coins = Persist.Inventory.Coins;
        coins.RedeemPending(Math.Min(PendingCoins, coins.VisuallyPending));
        PendingCoins = 0;
    }
}
