/*
 * Shows the opened book's words and lets the player watch coins being earned from them. OnBind
 * rebuilds the word widgets and subscribes to each word shown; OnShown starts following the coin
 * counter, and OnHidden settles the coins and stops following. When a word is collected, the view
 * model adds its coins to PendingCoins while this screen floats a text up from the word, so the
 * amount in the counter lags behind until the screen hides. The widgets, the rising texts and the
 * followed model are state that these steps share, and each step returns early or falls back when
 * no view model is bound.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// A book of the library: its cover and title, its words in one column or two, each hidden until found, found with a
/// button to inscribe it, or inscribed. Inscribing pays coins that rise from the word; the coins counter catches up
/// with them when the book closes.
/// </summary>
public sealed class LibraryBookScreen : PopupScreen<LibraryBookScreenViewModel>
{
    /// <summary>
    /// Also the threshold for the second column: 12 words stay in one column, while 13 put the last
    /// one at the top of the second.
    /// </summary>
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
    /// <summary>
    /// Adds up Time.Delta only while no coins are pending, and starts again from 0 when the screen
    /// is shown or a word is collected. OnUpdate passes it to the counter's animator every frame.
    /// </summary>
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
        // Subscribed once, in the constructor, so binding again does not stack handlers; the view
        // model is looked up at the moment of the click.
        _coinsWidget.Clicked += () => ViewModel?.OnCoinDisplayClicked();
    }

    public IReadOnlyList<LostWordWidget> WordDisplays => _wordDisplays;
    public float ColumnPadding => _columns.Require<LayoutGroup>().Padding.Left;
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
        // Each kind has a single pill, so two rewards of one kind would leave the later amount
        // showing. With an empty list the loop does nothing and the row above stays hidden.
        foreach (var reward in model.RewardViewModels)
        {
            if (reward.Kind == BookCompletionRewardKind.Coins)
                _bookCompleteCoinsRewardText.Text = Utilities.FormatNumber(reward.Amount);
            else if (reward.Kind == BookCompletionRewardKind.Lives)
                _bookCompleteLivesRewardText.Text = Utilities.FormatNumber(reward.Amount);
        }
        var words = model.LostWordViewModels;
        var twoColumns = words.Count > _rewardsPerColumnDisplay;
        // The width is fixed when a widget is constructed, which is why the widgets are built anew
        // at each bind. It has to run before the loop, which fills the list it leaves behind.
        BuildWordDisplays(twoColumns ? 380 : 700);
        for (var i = 0; i < _wordDisplays.Count; i++)
        {
            var display = _wordDisplays[i];
            // There are always 24 widgets, 12 to a column, whatever the book holds. With 5 words,
            // widgets 5 to 23 are switched off here.
            if (i >= words.Count)
            {
                display.Node.SetActive(false);
                continue;
            }
            var word = words[i];
            display.Bind(word);
            display.Node.SetActive(true);
            display.Node.Name = "LostWordDisplay_" + word.Word.Trim().ToUpperInvariant();
            // Removing first keeps a single subscription if the same word view model is bound
            // again; a second one would float the coins twice.
            word.OnWordCollected -= OnWordCollected;
            word.OnWordCollected += OnWordCollected;
        }
        _rewardListTwo.SetActive(twoColumns);
        // Narrow padding makes room for the second column: 2 x 380 + 16 between + 2 x 12 is 800,
        // close to the 700 + 2 x 40 = 780 of a single column. Only left and right change; the
        // other sides keep their values.
        var padding = twoColumns ? _doubleColumnLeftRightPadding : _singleColumnLeftRightPadding;
        var layout = _columns.Require<LayoutGroup>();
        layout.Padding = layout.Padding with { Left = padding, Right = padding };
        BindClose(_closeButton, OnClosePressed, soundsItself: true);
        // Bookmarks were never made, so the book offers none.
        _bookmarksButton.RemoveAllListeners();
        _bookmarksButton.Node.SetActive(false);
        _coinsWidgetAnim.Play("SetState");
        LayoutSystem.Flush();
    }

    // A column holds as many words as fit on a page; a book with more words than both columns hold shows only those.
    private void BuildWordDisplays(float width)
    {
        _rewardListOne.DestroyAllChildren();
        _rewardListTwo.DestroyAllChildren();
        _wordDisplays.Clear();
        // The first column's widgets go into the list before the second's, so words run down
        // column one and then continue in column two.
        foreach (var column in new[] { _rewardListOne, _rewardListTwo })
            for (var i = 0; i < _rewardsPerColumnDisplay; i++)
            {
                var display = new LostWordWidget(width);
                column.AddChild(display.Node);
                _wordDisplays.Add(display);
            }
    }

    protected override void OnShown()
    {
        if (ViewModel is not { } model)
            return;
        // The event only reports later changes, so the present amount is written once by hand.
        ShowCoins();
        _timeSinceAllPendingCoinsCollected = 0;
        // The guard stops a second showing without a hide in between from subscribing twice.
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
        // A text may already be destroyed by the time the book closes, so only those still alive
        // are removed.
        foreach (var text in _risingTexts.Where(text => !text.IsDestroyed))
            text.Node.Destroy();
        _risingTexts.Clear();
        // The coins this book paid show in the counter as it closes.
        ViewModel?.OnScreenClosed();
        // Unsubscribing waits until OnScreenClosed has redeemed the pending coins, so that a
        // change it raises still reaches ShowCoins. It uses the remembered model, since ViewModel
        // may no longer be the one subscribed to.
        if (_listening is { } model)
            model.DisplayedCoinsChanged -= ShowCoins;
        _listening = null;
    }

    // The coins rise from the word and the counter swells; they show in it when the book closes.
    private void OnWordCollected(LostWordWidgetViewModel word)
    {
        // Widgets are replaced at each bind, so a word left from an earlier bind finds no widget
        // here and is ignored.
        if (_wordDisplays.FirstOrDefault(display => display.ViewModel == word) is not { } display)
            return;
        _coinsWidgetAnim.Play("AnimIn");
        _timeSinceAllPendingCoinsCollected = 0;
        var text = new GameRisingText();
        // The text hangs in the overlay above the dialog, not in the word's widget, so the
        // widget's position is converted to the overlay's own coordinates.
        var start = _risingGoldTextRoot.ToLocal(display.RisingGoldTextSpawnLocation.Position);
        _risingGoldTextRoot.AddChild(text.Node.At(Anchor.Center, start.X, start.Y));
        text.Init($"+{word.CoinsEarnedOnWordCompleted}", 0, () => { }).Forget();
        _risingTexts.Add(text);
    }

    private void OnClosePressed()
    {
        // The button was bound with soundsItself, so the sound is played here. Coins are settled
        // in OnHidden rather than here, which covers other ways of leaving the screen too.
        GameBoard.PlaySound(LxSoundId.CloseScreen);
        ViewModel?.OnCloseClicked();
    }
}
