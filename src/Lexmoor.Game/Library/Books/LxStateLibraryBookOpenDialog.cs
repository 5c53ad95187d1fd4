/*
 * Runs the open book from its coming in to its closing. StartBookOpen takes the book from the
 * payload, binds the buttons and fills the rows; each click on a row's button inscribes a word at
 * once and then plays its animation in the background. The animations share the token of
 * _inscriptions, which is cancelled when the book is turned or the state stops. _book is null once
 * the state has stopped, so code that resumes after an await checks it before touching the dialog.
 */
namespace LexmoorSolitaire;

/// <summary>An open book, in which the player inscribes the words found in levels; the nav bar stays live.</summary>
public class LxStateLibraryBookOpenDialog : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    /// <summary>
    /// Inscriptions only, not coin flights. Completing the book and turning to the next one both
    /// wait for these.
    /// </summary>
    private readonly List<Task> _animations = [];
    /// <summary>
    /// One source for each opened book, so that cancelling it ends only that book's animations.
    /// </summary>
    private CancellationTokenSource _inscriptions = new();
    private LxLibraryBookRuntime? _book;
    private Sprite? _cover;
    /// <summary>
    /// Null when no other open book has a found word waiting; the dialog is then told that there is
    /// no next book.
    /// </summary>
    private LxLibraryBookRuntime? _nextInscribeBook;

    // A completed book's reward, granted as pending and not yet handed to its claim dialog.
    private (CurrencyRewardType Type, int Amount)? _unclaimedReward;

    /// <summary>
    /// With panel 2 and book "b1" the name is "library_shelf2_b1".
    /// </summary>
    public (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (
            string.Format(
                "library_shelf{0}_{1}",
                App.GlobalLogic.AnalyticsCurrentLibraryPanel,
                App.GlobalLogic.AnalyticsCurrentLibraryBook
            ),
            "library"
        );

    public Button? DefaultBackButton => Dialog.CloseButton;

    protected static LxLibraryBookOpenDialog Dialog => Resources.Library.BookOpenDialog;

    private static LxCoinsHudAnimated CoinsHud => Resources.Library.CoinsHudAnimated;

    protected override void OnReset() =>
        (_book, _cover, _nextInscribeBook, _unclaimedReward) = (null, null, null, null);

    protected override void OnStart(VtState? previous) =>
        StartBookOpen(StateMachine.GetPayload<LxLibraryBookOpenPayload>());

    /// <summary>Opens the book and wires its buttons.</summary>
    protected void StartBookOpen(LxLibraryBookOpenPayload payload)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryBookOpenDialog));
        base.OnStart(null);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Book;
        _inscriptions = new CancellationTokenSource();
        (_book, _cover) = (payload.Book, payload.Cover);
        App.GlobalLogic.AnalyticsCurrentLibraryBook = _book.Id;
        // Needs _book to be set already, since the search leaves out the open book.
        _nextInscribeBook = FindNextBookToInscribe();

        Dialog.RegisterAllInteractables();
        Clicks.Bind(Dialog.CloseButton, OnCloseClicked, soundsItself: true);
        Clicks.Bind(Dialog.NextInscribeButton, () => OnNextBookClicked().Forget());
        // Bound once for each row and not for each word: the handler reads the row's WordModel at
        // the click, so the bindings still hold after turning to another book.
        foreach (var widget in Dialog.WordWidgets)
            Clicks.Bind(widget.CollectButton, () => OnWordCollectButtonClicked(widget), soundsItself: true);

        Refresh();
        CoinsHud.CoinsWidget.UpdateFromPlayerData();
        CoinsHud.CoinsWidget.SetClickableState(false);
        CoinsHud.Show(true);
        Dialog.Show(true);
        TransitionInAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        Dialog.Interactable(false);
    }

    /// <summary>
    /// Also gives control back after the claim dialog, as BookCompleteAsync leaves the dialog
    /// disabled when it pushes that one.
    /// </summary>
    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        CoinsHud.Show(true);
        Dialog.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // Cancel before disposing, so that running animations and coin flights are told to end.
        CancelInscriptions();
        _inscriptions.Dispose();
        // A reward whose dialog never came (the player left first) is in the inventory all the same.
        if (_unclaimedReward is var (type, amount) && amount > 0)
            Player.Inventory.GetCurrencyController(type.ConvertToInventoryId()).RedeemPending(amount);
        (_book, _unclaimedReward) = (null, null);
        _animations.Clear();
        // Comes after the reward is redeemed, so the counters can include it.
        View.RefreshCounters();
        CoinsHud.Show(false);
        Dialog.Show(false);
        // The shelves stay up only if the next state still belongs to the library; a null next
        // counts as leaving.
        if (
            next
            is not (
                LxStateLibraryUserInput
                or LxStateTutorialLibraryBookOpenDialogCheck
                or LxStateLibraryBookOpenDialog
            )
        )
            Resources.Library.BaysPanel.Show(false);
    }

    /// <summary>Snaps every running inscription to its end.</summary>
    protected void CancelInscriptions()
    {
        _inscriptions.Cancel();
        // Does not wait for the cancelled tasks, so the rows look finished at once. InscribeAsync
        // may slam the same row again, which changes nothing.
        foreach (var widget in Dialog.WordWidgets)
            widget.SlamAnimation();
    }

    /// <summary>
    /// Takes the first match in the order of UnlockedBooks, and null if there is none or the
    /// library is off.
    /// </summary>
    private LxLibraryBookRuntime? FindNextBookToInscribe() =>
        Player.Library.UnlockedBooks.FirstOrDefault(book =>
            book != _book && Player.Library.BookHasWordToCollect(book.Id)
        );

    private void Refresh()
    {
        var book = _book!;
        var complete = Player.Library.GetBookState(book.Id) == LxLostWordBookState.Complete;
        Dialog.UpdateFromModel(book, _cover, complete, _nextInscribeBook is not null);
        // Rows are reused, so the spare ones must be hidden: a book of 7 words in 10 rows shows
        // slots 0 to 6 and hides 7 to 9.
        for (var slot = 0; slot < Dialog.WordWidgets.Count; slot++)
        {
            var widget = Dialog.WordWidgets[slot];
            if (slot < book.Words.Count)
            {
                var word = book.Words[slot];
                widget.UpdateFromModel(word);
                widget.Node.Name = "LostWordDisplay_" + word.Word.Trim().ToUpperInvariant();
                widget.Node.SetActive(true);
            }
            else
                widget.Node.SetActive(false);
        }
        Dialog.RefreshFacingPage();
    }

    private async Task TransitionInAsync()
    {
        View.NavBar.Interactable(false);
        CoinsHud.InTransition.TryPlay(0, _inscriptions.Token);
        await Dialog.PlayInAsync(_inscriptions.Token);
        // The state stopped while the book was coming in, so the panel and the nav bar are no
        // longer this state's to change.
        if (_book is null)
            return;
        // Only now, so that the shelves remain behind the book while it opens.
        Resources.Library.BaysPanel.Show(false);
        Dialog.Interactable(true);
        View.NavBar.Interactable(true);
    }

    private async Task TransitionOutAsync()
    {
        Dialog.Interactable(false);
        Resources.Library.BaysPanel.Show(true);
        CoinsHud.OutTransition.TryPlay();
        await Dialog.PlayOutAsync();
    }

    private void OnWordCollectButtonClicked(LxLibraryWordWidget widget)
    {
        if (_book is not { } book || widget.WordModel is not { } word)
            return;
        // Blocks further clicks until the outcome is known; an unfinished book gets its input back
        // below, a complete one only after its animation or claim dialog.
        Dialog.Interactable(false);
        var result = LxBookInscription.Inscribe(Player, App.Configs.GetEconomyVarietyConfig(), word);
        Resources.Logic.PlayerLibraryStatsUpdated = true;
        // Must precede PlayRewardAsync, because it hides the rising text that the animation shows.
        widget.UpdateFromModel(word);
        Dialog.RefreshFacingPage();
        App.GlobalLogic.LibraryShouldUpdateBooks = true;
        PlaySound(LxSoundId.LibraryWordInscribe);
        _animations.Add(PlayRewardAsync(widget, result.Coins));

        if (Player.Library.GetBookState(book.Id) == LxLostWordBookState.Complete)
        {
            // A reward type without an inventory id is not kept, so no claim dialog follows for
            // it.
            if (result.BookReward is { } reward && reward.Type.HasInventoryId())
                _unclaimedReward = (reward.Type, reward.Value);
            _nextInscribeBook = FindNextBookToInscribe();
            Dialog.UpdateFromModel(book, _cover, isBookComplete: true, _nextInscribeBook is not null);
            BookCompleteAsync(book).Forget();
        }
        else
        {
            // Given back without waiting for the animation, so several words can be inscribed in
            // quick succession.
            Dialog.Interactable(true);
            TryCheckTutorial();
        }
    }

    /// <summary>Flies the word's coin to the counter and plays the inscription; the task is the inscription's alone.</summary>
    private Task PlayRewardAsync(LxLibraryWordWidget widget, int coins)
    {
        widget.RisingTextLabel.Text = coins >= 1 ? "+" + VtLocalizationManager.Instance.FormatNumber(coins) : "";
        // Taken now, because _inscriptions is replaced when the book is turned and this animation
        // must stay tied to its own book.
        var token = _inscriptions.Token;
        if (coins >= 1)
            FlyCoinAsync(widget, coins, token).Forget();
        return InscribeAsync(widget, token);
    }

    private static async Task InscribeAsync(LxLibraryWordWidget widget, CancellationToken token)
    {
        await widget.CollectedAnim.TryPlayAsync(0, token);
        if (token.IsCancellationRequested)
            widget.SlamAnimation();
    }

    private async Task FlyCoinAsync(LxLibraryWordWidget widget, int coins, CancellationToken token)
    {
        var counter = CoinsHud.CoinsWidget;
        // One coin flies whatever the amount; the text beside it tells the number.
        widget.CoinDoober.Prepare(counter.DooberTarget, 1, LxSoundId.CollectCoins);
        try
        {
            await widget.CoinDoober.TryPlayAsync(0, token);
        }
        finally
        {
            // Landed or cut short, the coins are the player's to see.
            Player.Inventory.Coins.RedeemPending(coins);
            // After redeeming, so that the counter runs up to a total that includes these coins.
            counter.UpdateFromPlayerData(animate: true);
        }
    }

    private async Task BookCompleteAsync(LxLibraryBookRuntime book)
    {
        var token = _inscriptions.Token;
        Dialog.BookCompleteContainer.SetActive(false);
        // The last word's inscription is already in the list, as the click handler adds it before
        // starting this method.
        await Task.WhenAll(_animations);
        // The player left or turned the page meanwhile. An unclaimed reward stays in its field,
        // where OnStop redeems it.
        if (token.IsCancellationRequested || _book != book)
            return;
        Dialog.BookCompleteContainer.SetActive(true);
        await Dialog.BookCompleteAnimation.TryPlayAsync(0, token);
        if (token.IsCancellationRequested || _book != book)
            return;
        if (_unclaimedReward is not var (type, amount))
        {
            Dialog.Interactable(true);
            return;
        }
        // Cleared before the push, so that OnStop does not redeem a reward that the claim dialog
        // now handles.
        _unclaimedReward = null;
        PushWithPayload<LxStateLibraryClaimBookRewardDialog>(
            new LxStateLibraryClaimBookRewardDialog.Payload(type, amount, book.Id)
        );
    }

    private async Task OnNextBookClicked()
    {
        if (_nextInscribeBook is not { } next || _book is not { } open)
        {
            Logger.LogError("_nextInscribeBook cannot be null");
            return;
        }
        LxAnalytics.TrackLibraryShelfNextBook(open, next);
        Dialog.Interactable(false);
        // Cancelling first keeps the wait below short, and waiting ensures that no old inscription
        // touches a row once it shows the next book.
        CancelInscriptions();
        await Task.WhenAll(_animations);
        await TransitionOutAsync();
        // OnStop cleared _book during the transition, so there is nothing left to turn.
        if (_book != open)
            return;
        _inscriptions.Dispose();
        // The old token is cancelled; passing it to TransitionInAsync would hand the new book's
        // opening an ended token.
        _inscriptions = new CancellationTokenSource();
        _book = next;
        App.GlobalLogic.AnalyticsCurrentLibraryBook = next.Id;
        _animations.Clear();
        Player.Library.ClearCompletedBookToAnimate();
        _nextInscribeBook = FindNextBookToInscribe();
        Refresh();
        Dialog.Show(true);
        await TransitionInAsync();
    }

    private void OnCloseClicked()
    {
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CloseScreen);
        if (_book is { } book)
            LxAnalytics.TrackLibraryCloseBookClicked(book);
        CloseAsync().Forget();
    }

    private async Task CloseAsync()
    {
        var book = _book;
        await TransitionOutAsync();
        // Goes to the shelves only if nothing else took over during the transition, such as a stop
        // or a state pushed on top.
        if (_book == book && IsOnTop)
        {
            var shelves = Get<LxStateLibraryUserInput>();
            // Set before the state starts, so that it is there when the shelves begin.
            shelves.AfterBook = true;
            StartNextState(shelves);
        }
    }
}
