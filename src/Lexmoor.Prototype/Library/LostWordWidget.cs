/*
 * Shows one word of a library book as a row whose visible nodes follow the word's state. Bind
 * stores the view model and calls Refresh, which rewires the button and switches the nodes. A
 * press asks the view model to collect the word, refreshes from the resulting state and then
 * stamps the tick. The row does not listen for state changes, so one made elsewhere shows only at
 * the next Bind or press.
 */
namespace LexmoorPrototype;

/// <summary>A word of a book: faint until inscribed, with its inscribe button once found, inscribed in gold.</summary>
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
    private readonly LxToggle _bookmarkToggle;

    /// <summary>
    /// At a width of 800 the word gets 600, and the cell beside it gets 170. The button, lock and
    /// tick are stacked in that one cell, so which of them shows is decided by activating nodes.
    /// </summary>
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
                        .Sized(170, 80),
                    Kit.Icon(Art.Book, 64).As(out var bookmark)
                )
                .Sized(width)
        );
        _bookmarkToggle = bookmark.Add<LxToggle>();
    }

    public LostWordWidgetViewModel? ViewModel { get; private set; }
    /// <summary>
    /// Refresh deactivates this node once the word is collected, so after that it serves as a
    /// position and not as something visible.
    /// </summary>
    public Node RisingGoldTextSpawnLocation => _collectButtonRoot;
    public bool BookmarkShowing => _bookmarkToggle.Node.ActiveSelf;
    public bool CollectedTickShowing => _collectedAnim.ActiveSelf;
    public string ShownText =>
        _inscribedWordRoot.ActiveSelf ? _inscribedWordTextDisplay.Text : _uninscribedWordTextDisplay.Text;

    public void Bind(LostWordWidgetViewModel model)
    {
        ViewModel = model;
        // The tick is for a word inscribed here and now, not for one inscribed before the book opened.
        _collectedAnim.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        // Refresh runs on each bind and each press; without clearing first, handlers would pile up
        // and one press would run OnCollectPressed several times.
        _collectButton.RemoveAllListeners();
        _bookmarkToggle.IsOn = false;
        var state = model.State;
        // A book is opened only once its words can be found, so a word still locked has no look of its own.
        if (state is not (LxLostWordState.Lost or LxLostWordState.AwaitingCollection or LxLostWordState.Collected))
            throw new NotImplementedException(model.Word);
        var inscribed = state == LxLostWordState.Collected;
        _inscribedWordRoot.SetActive(inscribed);
        _uninscribedWordRoot.SetActive(!inscribed);
        _inscribedWordTextDisplay.Text = model.Word;
        _uninscribedWordTextDisplay.Text = model.Word;
        _collectButtonRoot.SetActive(state == LxLostWordState.AwaitingCollection);
        _lockIcon.SetActive(state == LxLostWordState.Lost);
        // Bookmarks were planned and never made: the toggle stays hidden and answers nothing.
        _bookmarkToggle.Node.SetActive(false);
        // OnCollectPressed plays the click itself, so the button's own sound is silenced to avoid
        // hearing it twice.
        _collectButton.ClickSoundId = LxSoundId.None;
        _collectButton.Clicked += OnCollectPressed;
    }

    private void OnCollectPressed()
    {
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        ViewModel?.OnCollect();
        // The view model's state has changed by now, so this swaps the faint text for the
        // inscribed one and hides the button, leaving the shared cell free for the tick.
        Refresh();
        // Refresh never touches the tick, so it stays on until the next Bind turns it off.
        _collectedAnim.SetActive(true);
        Motion.Stamp(_collectedAnim).Play();
    }
}
