/*
 * Shows the view model's words one page at a time. Drawing is concentrated in ShowWord: binding,
 * the two arrows and a finished lookup lead there, and it rereads the view model on each call. The
 * view model builds the pages; the screen itself remembers just the selected index. Until pages
 * exist a spinner or an empty message takes their place, and the view model's callback brings the
 * redraw.
 */
namespace LexmoorPrototype;

/// <summary>
/// The words made in this level, newest first, one page each with its definitions once the service has them all,
/// paged by arrows with a pip for each word.
/// </summary>
public sealed class DictionaryScreen : PopupScreen<DictionaryScreenViewModel>
{
    private const int PipCount = 5;
    private static readonly Color PipSelected = new(1, 1, 1, 1);
    private static readonly Color PipUnselected = new(0.14509805f, 0.14509805f, 0.14509805f, 1);

    private readonly Label _wordTitle;
    private readonly Label _definition;
    private readonly LxButton _previous;
    private readonly LxButton _next;
    private readonly Image[] _pips = new Image[PipCount];
    private readonly Node _noResults;
    private readonly Node _results;
    private readonly Node _pendingResults;
    private readonly LxButton _close;
    private int _selected;

    public DictionaryScreen()
    {
        // The query is lazy: _pips[i] is filled when the row enumerates it, not here. Enumerating
        // it again would build new icons and overwrite the array.
        var pips = Enumerable
            .Range(0, PipCount)
            .Select(i => Kit.Box(36, 36, Kit.Icon(Art.Star, 30).AsIcon(out _pips[i])));
        LayoutPopup(
            Kit.Dialog(
                "Your words",
                out _close,
                Kit.Overlay(
                        Kit.Column(Kit.Spinner(96), Kit.Text("Looking up your words...", TextStyle.Body))
                            .At(Anchor.Center)
                            .As(out _pendingResults),
                        Kit.EmptyState("No definitions found.").As(out _noResults),
                        Kit.Column(
                                Kit.Text(out _wordTitle, TextStyle.Heading),
                                Kit.Inset(Kit.Column(Kit.Text(out _definition, TextStyle.Body.Left)).Padded(24, 16))
                                    .Sized(720),
                                Kit.Row(
                                        Kit.RoundButton(Glyph.Left, Tone.Blue, out _previous, 96),
                                        Kit.Row(pips).Spaced(8),
                                        Kit.RoundButton(Glyph.Right, Tone.Blue, out _next, 96)
                                    )
                                    .Spaced(24)
                            )
                            .Spaced(16)
                            .As(out _results)
                    )
                    .Sized(760, 640)
            )
        );
        _previous.Node.Name = "PreviousWord";
        _next.Node.Name = "NextWord";
    }

    public int Selected => _selected;
    public string WordTitle => _wordTitle.Text;
    public string DefinitionText => _definition.Text;
    public bool PendingShown => _pendingResults.ActiveSelf;
    public bool NoResultsShown => _noResults.ActiveSelf;
    public bool PreviousShown => _previous.Node.ActiveSelf;
    public bool NextShown => _next.Node.ActiveSelf;
    /// <summary>
    /// Reads the parent node because ShowWord switches that on and off, not the icon itself.
    /// </summary>
    public bool[] PipsShown => [.. _pips.Select(pip => pip.Node.Parent!.ActiveSelf)];
    /// <summary>
    /// Goes by colour and ignores visibility: with a single word it gives 0 although the pips are
    /// hidden. It is -1 when no pip has the selected colour.
    /// </summary>
    public int LitPip => Array.FindIndex(_pips, pip => pip.Color == PipSelected);

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        BindClose(_close, OnBack, soundsItself: true);
        // Assigned, not added, so binding again replaces the handler instead of stacking a second
        // one.
        model.OnPendingRequestFinished = OnRequestFinished;
        Bind(_previous, Previous);
        Bind(_next, Next);
        ShowWord(0);
    }

    /// <summary>
    /// Needs a bound view model and, once there are pages, an index from 0 to count - 1; nothing is
    /// clamped here, so callers check first.
    /// </summary>
    public void ShowWord(int index)
    {
        var model = ViewModel!;
        var pending = model.DictionaryRequestPending;
        var count = model.NumDictionaryWords;
        // Exactly one of the three panels is on: pending wins, then the count decides.
        _pendingResults.SetActive(pending);
        _noResults.SetActive(!pending && count == 0);
        _results.SetActive(!pending && count > 0);
        if (model.DictionaryWords is not { Count: > 0 } pages)
        {
            // Pages are null until built, and empty when there are no words. Title, arrows and
            // pips keep their old state, unseen because _results is off at a count of 0.
            _selected = 0;
            return;
        }
        _selected = index;
        // Word and definitions are matched by index alone, so both lists must keep the same order.
        var word = model.PlayerMadeWords[index];
        _wordTitle.Text = pending ? "" : word;
        _definition.Text = $"<color=#FFCE00><b><size=60>{word}</size><b></color>\n{pages[index].DefinitionsString}";
        _previous.Node.SetActive(index > 0);
        _next.Node.SetActive(index < count - 1);
        for (var i = 0; i < _pips.Length; i++)
        {
            // A single word gets no pips. Past five words the last pip stands for the remaining
            // pages: with 7 words, indexes 4, 5 and 6 all light pip 4.
            var shown = count >= 2 && i < count;
            _pips[i].Node.Parent!.SetActive(shown);
            _pips[i].Color = i == Math.Min(index, _pips.Length - 1) ? PipSelected : PipUnselected;
        }
    }

    public void Previous()
    {
        if (_selected > 0)
            ShowWord(_selected - 1);
    }

    public void Next()
    {
        // With no pages the count is 0, so 0 < -1 fails and nothing happens.
        if (_selected < ViewModel!.NumDictionaryWords - 1)
            ShowWord(_selected + 1);
    }

    private void OnRequestFinished(bool success)
    {
        // The view model tries to build its pages before it calls this, so the redraw finds them
        // if they are ready. It may also have sent a request of its own by then, in which case the
        // spinner stays.
        ShowWord(_selected);
        // A failed request still leaves the pages of the words that came; only with none is there nothing to show.
        if (!success && ViewModel!.NumDictionaryWords == 0)
        {
            _pendingResults.SetActive(false);
            _noResults.SetActive(true);
            _results.SetActive(false);
        }
    }

    private void OnBack()
    {
        GameBoard.PlaySound(LxSoundId.CloseScreen);
        ViewModel?.OnClose();
    }
}
