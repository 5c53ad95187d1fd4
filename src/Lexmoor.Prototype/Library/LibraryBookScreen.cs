using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The book to open.</summary>
public sealed record OpenBookTransitionContext(string BookId) : ITransitionContext;

/// <summary>
/// A book of the library: its cover and title, its words in one column or two, each hidden until found, found with a
/// button to inscribe it, or inscribed. Inscribing pays coins that rise from the word; the coins counter catches up
/// with them when the book closes.
/// </summary>
public sealed class LibraryBookScreen : PopupScreen<LibraryBookScreenViewModel>
{
    private const int _rewardsPerColumnDisplay = 12;
    private const float _singleColumnLeftRightPadding = 40;
    private const float _doubleColumnLeftRightPadding = 12;

    private readonly Label _titleTextDisplay;
    private readonly Image _bookCover;
    private readonly Label _bookTitle;
    private readonly CoinsWidget _coinsWidget;
    private readonly Node _columns;
    private readonly Node _rewardListOne;
    private readonly Node _rewardListTwo;
    private readonly Node _risingGoldTextRoot;
    private readonly LxButton _closeButton;
    private readonly LxButton _bookmarksButton;
    private readonly Node _bookCompleteRewards;
    private readonly Label _bookCompleteCoinsRewardText;
    private readonly Label _bookCompleteLivesRewardText;
    private readonly Animator _coinsWidgetAnim;
    private readonly List<LostWordWidget> _wordDisplays = [];
    private readonly List<GameRisingText> _risingTexts = [];
    private float _timeSinceAllPendingCoinsCollected;

    public LibraryBookScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                        DialogStyle.Standard,
                        "Book",
                        out _closeButton,
                        Kit.Row(
                                Kit.Icon(Art.Book, 120).AsIcon(out _bookCover),
                                Kit.Text(out _bookTitle, TextStyle.Strong.Left).Sized(300),
                                Kit.View(out _coinsWidget)
                            )
                            .Spaced(24),
                        Kit.Row(
                                Kit.Text("Complete the book for", TextStyle.Caption),
                                Kit.Pill("", Art.Coin, 56).As(out _bookCompleteCoinsRewardText),
                                Kit.Pill("", Art.Heart, 56).As(out _bookCompleteLivesRewardText)
                            )
                            .Spaced(12)
                            .As(out _bookCompleteRewards),
                        Kit.Row(
                                Kit.Column().Spaced(10).As(out _rewardListOne),
                                Kit.Column().Spaced(10).As(out _rewardListTwo)
                            )
                            .Spaced(16)
                            .As(out _columns),
                        Kit.Button("Bookmarks", Tone.Blue, out _bookmarksButton, ButtonSize.Small)
                    )
                    .As(out _titleTextDisplay)
                    .As(out Node dialog),
                Kit.Overlay().As(out _risingGoldTextRoot)
            )
        );
        AnimateIn = Motion.DialogIn(dialog);
        _coinsWidgetAnim = Motion.Animator(
            _coinsWidget.Node,
            ("SetState", Motion.Set(() => { })),
            ("AnimIn", Motion.Pulse(_coinsWidget.Node, 1.2f, 0.35f))
        );
        _coinsWidget.Clicked += () => ViewModel?.OnCoinDisplayClicked();
    }

    public IReadOnlyList<LostWordWidget> WordDisplays => _wordDisplays;
    public bool TwoColumns => _rewardListTwo.ActiveSelf;
    public string CoinsText => _coinsWidget.CoinAmountTxt;
    public LibraryBookScreenViewModel? Model => ViewModel;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _titleTextDisplay.Text = model.ScreenTitle;
        _bookTitle.Text = model.BookTitle;
        _bookCover.Sprite = model.BookCoverSprite;
        // A book shows what completing it pays only when it pays something.
        _bookCompleteRewards.SetActive(model.RewardViewModels.Count > 0);
        foreach (var reward in model.RewardViewModels)
        {
            if (reward.Kind == BookCompletionRewardKind.Coins)
                _bookCompleteCoinsRewardText.Text = Utilities.FormatNumber(reward.Amount);
            else if (reward.Kind == BookCompletionRewardKind.Lives)
                _bookCompleteLivesRewardText.Text = Utilities.FormatNumber(reward.Amount);
        }
        _rewardListOne.DestroyChildren();
        _rewardListTwo.DestroyChildren();
        _wordDisplays.Clear();
        var words = model.LostWordViewModels;
        var twoColumns = words.Count > _rewardsPerColumnDisplay;
        var perColumn = twoColumns ? (words.Count + 1) / 2 : words.Count;
        for (var i = 0; i < words.Count; i++)
        {
            var display = new LostWordWidget(twoColumns ? 380 : 700);
            var word = words[i];
            display.Node.Name = "LostWordDisplay_" + word.Word.Trim().ToUpperInvariant();
            (i < perColumn ? _rewardListOne : _rewardListTwo).AddChild(display.Node);
            display.Bind(word);
            word.OnWordCollected -= OnWordCollected;
            word.OnWordCollected += OnWordCollected;
            _wordDisplays.Add(display);
        }
        _rewardListTwo.SetActive(twoColumns);
        var padding = twoColumns ? _doubleColumnLeftRightPadding : _singleColumnLeftRightPadding;
        _columns.Padded(padding, 0);
        BindClose(_closeButton, OnClosePressed);
        _bookmarksButton.RemoveAllListeners();
        _bookmarksButton.Clicked += () => ViewModel?.OnBookmark();
        _coinsWidgetAnim.Play("SetState");
        LayoutSystem.Flush();
    }

    protected override void OnShown()
    {
        if (ViewModel is not { } model)
            return;
        ShowCoins();
        _timeSinceAllPendingCoinsCollected = 0;
        if (_listening is null)
            (_listening = model).DisplayedCoinsChanged += ShowCoins;
        model.OnShown();
    }

    // The model whose coins the counter follows while the book is open.
    private LibraryBookScreenViewModel? _listening;

    private void ShowCoins() => _coinsWidget.CoinAmountTxt = $"{ViewModel?.DisplayedCoins ?? 0}";

    protected override void OnUpdate()
    {
        if (ViewModel is not { } model)
            return;
        if (model.PendingCoins == 0)
            _timeSinceAllPendingCoinsCollected += Time.Delta;
        _coinsWidgetAnim.SetFloat("TimeSinceCoinsCollected", _timeSinceAllPendingCoinsCollected);
    }

    protected override void OnHidden()
    {
        foreach (var text in _risingTexts.Where(text => !text.IsDestroyed))
            text.Node.Destroy();
        _risingTexts.Clear();
        // The coins this book paid show in the counter as it closes.
        ViewModel?.OnScreenClosed();
        if (_listening is { } model)
            model.DisplayedCoinsChanged -= ShowCoins;
        _listening = null;
    }

    // The coins rise from the word and the counter swells; they show in it when the book closes.
    private void OnWordCollected(LostWordWidgetViewModel word)
    {
        if (_wordDisplays.FirstOrDefault(display => display.ViewModel == word) is not { } display)
            return;
        _coinsWidgetAnim.Play("AnimIn");
        _timeSinceAllPendingCoinsCollected = 0;
        var text = new GameRisingText();
        var start = _risingGoldTextRoot.ToLocal(display.RisingGoldTextSpawnLocation.Position);
        _risingGoldTextRoot.AddChild(text.Node.At(Anchor.Center, start.X, start.Y));
        text.Init($"+{word.CoinsEarnedOnWordCompleted}", 0, () => { }).Forget();
        _risingTexts.Add(text);
    }

    private void OnClosePressed()
    {
        GameBoard.PlaySound(LxSoundId.CloseScreen);
        ViewModel?.OnCloseClicked();
    }
}

/// <summary>
/// The book screen's view model. Inscribing a word pays its coins as pending, so that the counter keeps the old amount
/// while the coins rise; closing the book redeems them.
/// </summary>
public sealed class LibraryBookScreenViewModel : LXVViewModel<OpenBookTransitionContext, IScreenStateContext>
{
    private List<LostWordWidgetViewModel>? _cachedWordViewModels;

    private LxLibraryBookRuntime? OpenedBook =>
        BoundTransitionContext is { } context ? Engine.LostWordsManager.GetBook(context.BookId) : null;

    public string ScreenTitle => OpenedBook?.Title ?? "";
    public string BookTitle => OpenedBook is { } book ? $"{book.Words.Count} lost words" : "";
    public Sprite BookCoverSprite => Art.Book;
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
            Persist.Library.MarkBookSeen(context.BookId);
    }

    public void OnShown() => TutorialManager.CheckNextTutorialStep();

    public void OnCoinDisplayClicked() => UIUtilities.ShowCoinsPopup(UIManager, DisplayedCoins);

    public void OnCloseClicked() => Transition(TransitionCode.Back);

    /// <summary>What completing the book pays; no book of the prototype pays anything yet.</summary>
    public IReadOnlyList<BookCompletionReward> RewardViewModels => [];

    /// <summary>Bookmarks were planned for the book and never made.</summary>
    public void OnBookmark() => throw new NotImplementedException("Bookmarks are not available in the library.");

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

/// <summary>What completing a book pays.</summary>
public enum BookCompletionRewardKind
{
    Coins = 0,
    Lives = 1,
}

/// <summary>One thing that completing a book pays, and how much.</summary>
public sealed record BookCompletionReward(BookCompletionRewardKind Kind, int Amount);

/// <summary>One word of a book, and its inscription.</summary>
public sealed class LostWordWidgetViewModel(
    LxLostWordRuntime wordRuntime,
    LostWordsManager lostWordsManager,
    TutorialManager tutorialManager
)
{
    public event Action<LostWordWidgetViewModel>? OnWordCollected;

    public string Word => wordRuntime.Word;
    public LxLostWordState State => wordRuntime.State;
    public int CoinsEarnedOnWordCompleted => LostWordsManager.CoinsEarnedOnWordCompleted;
    public bool IsBookmarked => false;

    /// <summary>A word cannot be bookmarked.</summary>
    public void OnBookmark() => throw new NotImplementedException($"The word {Word} cannot be bookmarked.");

    /// <summary>Inscribes a word that waits for it, paying its coins as pending; any other word stays as it is.</summary>
    public void OnCollect()
    {
        if (State != LxLostWordState.AwaitingCollection)
            return;
        lostWordsManager.CollectLostWord(wordRuntime.Id, rewardCoinsAsPending: true);
        OnWordCollected?.Invoke(this);
        tutorialManager.CheckNextTutorialStep();
    }
}

/// <summary>A word of a book: question marks while lost, the word with its inscribe button once found, inscribed in gold.</summary>
public sealed class LostWordWidget : Component
{
    private readonly Node _inscribedWordRoot;
    private readonly Label _inscribedWordTextDisplay;
    private readonly Node _uninscribedWordRoot;
    private readonly Label _uninscribedWordTextDisplay;
    private readonly Node _collectButtonRoot;
    private readonly LxButton _collectButton;
    private readonly Node _lockIcon;
    private readonly Node _collectedAnim;

    public LostWordWidget(float width)
    {
        Kit.Layout(
            this,
            Kit.ListRow(
                    Kit.Overlay(
                            Kit.Text(
                                    out _inscribedWordTextDisplay,
                                    TextStyle.Heading.Left with
                                    {
                                        Color = Theme.Positive,
                                    }
                                )
                                .As(out _inscribedWordRoot),
                            Kit.Text(out _uninscribedWordTextDisplay, TextStyle.Heading.Left)
                                .As(out _uninscribedWordRoot)
                        )
                        .Sized(width - 200, 64),
                    Kit.Overlay(
                            Kit.Button(
                                    Art.Quill,
                                    $"+{LostWordsManager.CoinsEarnedOnWordCompleted}",
                                    Tone.Gold,
                                    out _collectButton,
                                    ButtonSize.Small
                                )
                                .As(out _collectButtonRoot),
                            Kit.Icon(Art.Lock, 64).As(out _lockIcon),
                            Kit.Icon(Art.Check, 64).As(out _collectedAnim)
                        )
                        .Sized(170, 80)
                )
                .Sized(width)
        );
    }

    public LostWordWidgetViewModel? ViewModel { get; private set; }
    public Node RisingGoldTextSpawnLocation => _collectButtonRoot;
    public string ShownText =>
        _inscribedWordRoot.ActiveSelf ? _inscribedWordTextDisplay.Text : _uninscribedWordTextDisplay.Text;

    public void Bind(LostWordWidgetViewModel model)
    {
        ViewModel = model;
        Refresh();
    }

    private void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        _collectButton.RemoveAllListeners();
        var state = model.State;
        var inscribed = state == LxLostWordState.Collected;
        _inscribedWordRoot.SetActive(inscribed);
        _uninscribedWordRoot.SetActive(!inscribed);
        _inscribedWordTextDisplay.Text = model.Word.ToUpperInvariant();
        // A word not yet found shows only how long it is.
        _uninscribedWordTextDisplay.Text =
            state == LxLostWordState.AwaitingCollection
                ? model.Word.ToUpperInvariant()
                : new string('?', model.Word.Length);
        _collectButtonRoot.SetActive(state == LxLostWordState.AwaitingCollection);
        _lockIcon.SetActive(state is LxLostWordState.Lost or LxLostWordState.Locked);
        _collectedAnim.SetActive(inscribed);
        _collectButton.Clicked += OnCollectPressed;
    }

    private void OnCollectPressed()
    {
        GameBoard.PlaySound(LxSoundId.LibraryWordInscribe);
        ViewModel?.OnCollect();
        Refresh();
        _collectedAnim.SetActive(true);
        Motion.Stamp(_collectedAnim).Play();
    }
}
