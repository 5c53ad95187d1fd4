namespace LexmoorSolitaire;

/// <summary>An open book, in which the player inscribes the words found in levels; the nav bar stays live.</summary>
public class LxStateLibraryBookOpenDialog : LxStateHomeInputGroup, ILXAnalyticsScreenViewSource, ILxBackButtonConsumer
{
    private readonly List<Task> _animations = [];
    private CancellationTokenSource _inscriptions = new();
    private LxLibraryBookRuntime? _book;
    private Sprite? _cover;
    private LxLibraryBookRuntime? _nextInscribeBook;

    // A completed book's reward, granted as pending and not yet handed to its claim dialog.
    private (CurrencyRewardType Type, int Amount)? _unclaimedReward;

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

    protected override void OnReset() =>
        (_book, _cover, _nextInscribeBook, _unclaimedReward) = (null, null, null, null);

    protected override void OnStart(VtState? previous)
    {
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateLibraryBookOpenDialog));
        StartBookOpen(StateMachine.GetPayload<LxLibraryBookOpenPayload>());
    }

    /// <summary>Opens the book and wires its buttons.</summary>
    protected void StartBookOpen(LxLibraryBookOpenPayload payload)
    {
        base.OnStart(null);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Book;
        _inscriptions = new CancellationTokenSource();
        (_book, _cover) = (payload.Book, payload.Cover);
        App.GlobalLogic.AnalyticsCurrentLibraryBook = _book.Id;
        _nextInscribeBook = FindNextBookToInscribe();

        Dialog.RegisterAllInteractables();
        Clicks.Bind(Dialog.CloseButton, OnCloseClicked, soundsItself: true);
        Clicks.Bind(Dialog.NextInscribeButton, () => OnNextBookClicked().Forget());
        foreach (var widget in Dialog.WordWidgets)
            Clicks.Bind(widget.CollectButton, () => OnWordCollectButtonClicked(widget), soundsItself: true);

        Refresh();
        View.RefreshCounters();
        Dialog.Show(true);
        TransitionInAsync().Forget();
    }

    protected override void OnPause(VtState next)
    {
        base.OnPause(next);
        Dialog.Interactable(false);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        Dialog.Interactable(true);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        CancelInscriptions();
        _inscriptions.Dispose();
        // A reward whose dialog never came (the player left first) is in the inventory all the same.
        if (_unclaimedReward is var (type, amount))
            Player.Inventory.GetCurrencyController(type.ConvertToInventoryId()).RedeemPending(amount);
        (_book, _unclaimedReward) = (null, null);
        _animations.Clear();
        View.RefreshCounters();
        Dialog.Show(false);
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
        foreach (var widget in Dialog.WordWidgets)
            widget.SlamAnimation();
    }

    private LxLibraryBookRuntime? FindNextBookToInscribe() =>
        Player.Library.UnlockedBooks.FirstOrDefault(book =>
            book != _book && Player.Library.BookHasWordToCollect(book.Id)
        );

    private void Refresh()
    {
        var book = _book!;
        var complete = Player.Library.GetBookState(book.Id) == LxLostWordBookState.Complete;
        Dialog.UpdateFromModel(book, _cover, complete, _nextInscribeBook is not null);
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
    }

    private async Task TransitionInAsync()
    {
        View.NavBar.Interactable(false);
        await Dialog.PlayInAsync(_inscriptions.Token);
        if (_book is null)
            return;
        Resources.Library.BaysPanel.Show(false);
        Dialog.Interactable(true);
        View.NavBar.Interactable(true);
    }

    private async Task TransitionOutAsync()
    {
        Dialog.Interactable(false);
        Resources.Library.BaysPanel.Show(true);
        await Dialog.PlayOutAsync();
    }

    private void OnWordCollectButtonClicked(LxLibraryWordWidget widget)
    {
        if (_book is not { } book || widget.WordModel is not { } word)
            return;
        Dialog.Interactable(false);
        var result = LxBookInscription.Inscribe(Player, App.Configs.GetEconomyVarietyConfig(), word);
        Resources.Logic.PlayerLibraryStatsUpdated = true;
        widget.UpdateFromModel(word);
        App.GlobalLogic.LibraryShouldUpdateBooks = true;
        PlaySound(LxSoundId.LibraryWordInscribe);
        _animations.Add(PlayRewardAsync(widget, result.Coins));

        if (Player.Library.GetBookState(book.Id) == LxLostWordBookState.Complete)
        {
            if (result.BookReward is { Value: > 0 } reward && reward.Type.HasInventoryId())
                _unclaimedReward = (reward.Type, reward.Value);
            _nextInscribeBook = FindNextBookToInscribe();
            Dialog.UpdateFromModel(book, _cover, isBookComplete: true, _nextInscribeBook is not null);
            BookCompleteAsync(book).Forget();
        }
        else
        {
            Dialog.Interactable(true);
            TryCheckTutorial();
        }
    }

    private async Task PlayRewardAsync(LxLibraryWordWidget widget, int coins)
    {
        widget.RisingTextLabel.Text = coins >= 1 ? "+" + VtLocalizationManager.Instance.FormatNumber(coins) : "";
        var token = _inscriptions.Token;
        try
        {
            if (coins < 1)
            {
                await widget.CollectedAnim.TryPlayAsync(0, token);
                return;
            }
            widget.CoinDoober.Prepare(View.DoobersCoins, 1, LxSoundId.CollectCoins);
            await Task.WhenAll(widget.CollectedAnim.TryPlayAsync(0, token), widget.CoinDoober.TryPlayAsync(0, token));
        }
        finally
        {
            if (coins >= 1)
                Player.Inventory.Coins.RedeemPending(coins);
            if (token.IsCancellationRequested)
                widget.SlamAnimation();
        }
    }

    private async Task BookCompleteAsync(LxLibraryBookRuntime book)
    {
        var token = _inscriptions.Token;
        Dialog.BookCompleteContainer.SetActive(false);
        await Task.WhenAll(_animations);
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
        CancelInscriptions();
        await Task.WhenAll(_animations);
        await TransitionOutAsync();
        if (_book != open)
            return;
        _inscriptions.Dispose();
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
        if (_book == book && IsOnTop)
        {
            var shelves = Get<LxStateLibraryUserInput>();
            shelves.AfterBook = true;
            StartNextState(shelves);
        }
    }
}
