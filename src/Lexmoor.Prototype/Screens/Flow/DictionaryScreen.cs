/*
 * Lets the player page through the words of a level with their definitions, and read the level's
 * goals and the playing tips, as two popups with a view model each. On binding, the dictionary
 * screen hooks its callback, draws the first word, asks the view model to request definitions,
 * then draws again from the state that leaves. ShowWord does the drawing and reads the view model
 * afresh each time, so paging and the service's answer both go through it. The view model holds
 * the request's state, while the definitions stay in the engine's lookup, keyed by upper-case
 * word. The explanation screen copies its goal texts once per binding.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The words made in this level, newest first, one page each with its definition once the service has answered, paged
/// by arrows with a pip for each word.
/// </summary>
public sealed class DictionaryScreen : PopupScreen<DictionaryScreenViewModel>
{
    /// <summary>
    /// The row has five pips however many words there are; past the fifth word the last pip stays
    /// lit.
    /// </summary>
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
    /// <summary>
    /// Index into the view model's Words, where 0 is the latest word; ShowWord sets it, and puts it
    /// back to 0 when there are no words.
    /// </summary>
    private int _selected;

    public DictionaryScreen()
    {
        // The query is lazy, so _pips is filled only when the row below enumerates it. Enumerating
        // it a second time would build new boxes and point _pips at those instead.
        var pips = Enumerable
            .Range(0, PipCount)
            .Select(i => Kit.Box(36, 36, Kit.Icon(Art.Star, 30).AsIcon(out _pips[i])));
        // The spinner, the empty state and the results lie on top of each other in one overlay, so
        // ShowWord must leave just one of them active.
        LayoutPopup(
            Kit.Dialog(
                "Your words",
                out _close,
                Kit.Overlay(
                        Kit.Column(Kit.Spinner(96), Kit.Text("Looking up your words...", TextStyle.Body))
                            .At(Anchor.Center)
                            .As(out _pendingResults),
                        Kit.EmptyState("No words yet. Spell one on the rack and submit it.").As(out _noResults),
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
    /// The box around each star is what gets switched on and off, so this reads the pip's parent
    /// and not the pip itself.
    /// </summary>
    public bool[] PipsShown => [.. _pips.Select(pip => pip.Node.Parent!.ActiveSelf)];
    /// <summary>
    /// Colours are set on hidden pips too, so a single word gives 0 here although no pip is shown;
    /// -1 means no pip has the selected colour.
    /// </summary>
    public int LitPip => Array.FindIndex(_pips, pip => pip.Color == PipSelected);

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        BindClose(_close, OnBack);
        // Hooked up before the request goes out, so that even an answer given at once reaches the
        // screen. Plain assignment keeps a second binding from adding a second callback.
        model.OnPendingRequestFinished = OnRequestFinished;
        Bind(_previous, Previous);
        Bind(_next, Next);
        // Goes back to the latest word, since the screen may still hold the selection of an
        // earlier binding.
        ShowWord(0);
        model.RequestDefinitions();
        // Draws again because the request may just have become pending, which turns the results
        // into the spinner. When no request was needed, no callback comes either.
        ShowWord(_selected);
    }

    /// <summary>
    /// Needs a bound view model, and an index within Words unless the list is empty; the index is
    /// not clamped here, so Previous and Next check the bounds before they call.
    /// </summary>
    public void ShowWord(int index)
    {
        var model = ViewModel!;
        var pending = model.DictionaryRequestPending;
        // Words may build a new list on each read, so one copy serves the whole draw and the count
        // and the index agree.
        var words = model.Words;
        // Pending wins over the other two states, and the word count decides between those, so
        // exactly one of the three nodes is active after these lines.
        _pendingResults.SetActive(pending);
        _noResults.SetActive(!pending && words.Count == 0);
        _results.SetActive(!pending && words.Count > 0);
        // With no words there is nothing to index. The labels, arrows and pips keep their old
        // values, unseen inside the hidden results.
        if (words.Count == 0)
        {
            _selected = 0;
            return;
        }
        _selected = index;
        var word = model.Term(words[index]);
        _wordTitle.Text = pending ? "" : word;
        _definition.Text = $"<color=#FFCE00><b><size=60>{word}</size><b></color>\n{model.Definition(words[index])}";
        _previous.Node.SetActive(index > 0);
        _next.Node.SetActive(index < words.Count - 1);
        for (var i = 0; i < _pips.Length; i++)
        {
            // A lone word needs no pips. With three words the first three show; with eight, all
            // five do.
            var shown = words.Count >= 2 && i < words.Count;
            _pips[i].Node.Parent!.SetActive(shown);
            // Index 2 lights the third pip, while index 6 of eight words gives min(6, 4) = 4 and
            // lights the last.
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
        // With an empty list the bound is -1, so the button does nothing.
        if (_selected < ViewModel!.Words.Count - 1)
            ShowWord(_selected + 1);
    }

    private void OnRequestFinished(bool success)
    {
        // Redraws first, then lets a failure override it. The other way round, ShowWord would
        // bring the results back whenever there are words.
        ShowWord(_selected);
        if (!success)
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

/// <summary>The words to open the dictionary on, the latest first.</summary>
public sealed class DictionaryScreenTransitionContext(IReadOnlyList<string> words) : ITransitionContext
{
    public IReadOnlyList<string> Words => words;
}

/// <summary>
/// The dictionary's view model. Every word made is listed at once; one request asks for the definitions, and once it
/// has answered, the words that came show theirs and the rest show none, without asking again.
/// </summary>
public sealed class DictionaryScreenViewModel : LXVViewModel
{
    private const int MaxDefinitions = 2;

    /// <summary>
    /// Set by a failed answer as well as a good one, so no new request goes out until the next
    /// binding clears it.
    /// </summary>
    private bool _answered;

    /// <summary>The words the board opened the dictionary on, else those of the level being played.</summary>
    public IReadOnlyList<string> Words =>
        (BoundTransitionContext as DictionaryScreenTransitionContext)?.Words ?? WordList(LevelManager.GameSim);

    /// <summary>
    /// The words made in the level, each once, then the valid word on the rack if it is new; the latest first.
    /// </summary>
    public static IReadOnlyList<string> WordList(GameSim? sim)
    {
        // Without a level the list is empty, which the screen shows as its empty state.
        if (sim is null)
            return [];
        // Case is ignored and a repeated word keeps its first place. CAT, DOG, cat gives CAT, DOG;
        // a valid new OWL on the rack is added last, and the reversal below makes it OWL, DOG,
        // CAT.
        var words = sim.WordsMade.Select(word => word.Word).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        var rack = sim.CurrentlyFormedWord;
        if (sim.CurrentTileRackWordIsValid && !words.Contains(rack, StringComparer.OrdinalIgnoreCase))
            words.Add(rack);
        words.Reverse();
        return words;
    }

    public bool DictionaryRequestPending { get; private set; }

    /// <summary>Called when the request for definitions has answered, with whether it succeeded.</summary>
    public Action<bool>? OnPendingRequestFinished { get; set; }

    private IDictionaryLookupProvider Lookup => Engine.DictionaryLookup;

    protected override void OnBind() => _answered = false;

    public void RequestDefinitions()
    {
        // The lookup is asked in upper case here and in Term and Definition, so a word is cached
        // and found under the same key.
        var words = Words.Select(word => word.ToUpperInvariant()).ToList();
        // Returns without calling back, so the caller must draw the words itself.
        if (_answered || words.Count == 0 || Lookup.AllWordsLoaded(words))
            return;
        // Raised before the call: if the lookup answers at once, OnAnswered lowers it again,
        // whereas raising it afterwards would leave it stuck on.
        DictionaryRequestPending = true;
        Lookup.TryCacheDictionaryWords(words, OnAnswered);
    }

    /// <summary>
    /// Both flags change before the callback, because the screen redraws inside it and would
    /// otherwise still see a pending request and show the spinner.
    /// </summary>
    private void OnAnswered(bool success)
    {
        (_answered, DictionaryRequestPending) = (true, false);
        OnPendingRequestFinished?.Invoke(success);
    }

    public string Term(string word) =>
        Lookup.WordLoaded(word.ToUpperInvariant())
            ? Lookup.WordTerm(word.ToUpperInvariant()).ToUpperInvariant()
            : word.ToUpperInvariant();

    /// <summary>
    /// The cache is asked first, so a word loaded earlier has its definition even while a request
    /// for others is pending. A word still missing after the answer falls through to the last text.
    /// </summary>
    public string Definition(string word) =>
        Lookup.WordLoaded(word.ToUpperInvariant())
            ? Lookup.DictionaryDefinitionsToString(word.ToUpperInvariant(), MaxDefinitions)
        : DictionaryRequestPending ? "Looking it up..."
        : "No definition found.";

    public void OnClose() => Transition(TransitionCode.Back);
}

/// <summary>How to play: the running level's goals, and the tips to page through.</summary>
public sealed class GameExplanationScreen : PopupScreen<GameExplanationViewModel>
{
    private readonly Node _goals;
    private readonly Label _goalTitle;
    private readonly Label _goalText;
    private readonly TipsCarousel _tips;
    private readonly LxButton _back;
    private readonly LxButton _close;

    public static readonly string[] Pages =
    [
        "Click face-up cards to put their letters on the rack, then submit a word of two letters or more.",
        "Cards under others turn over once nothing covers them. Clear the board to win.",
        "Stuck? Turn a card from the draw pile, or use a power-up: a wild card, a shuffle, or remove a card.",
        "A bomb counts down with every word. Use its letter before it reaches zero, or the level is lost.",
        "Lost words hide in every level. Spell one to find it, then inscribe it in the library for coins.",
    ];

    public GameExplanationScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "How to play",
                out _close,
                Kit.Inset(
                        Kit.Column(Kit.Text(out _goalTitle, TextStyle.Strong), Kit.Text(out _goalText, TextStyle.Body))
                            .Spaced(8)
                            .Padded(24, 16)
                    )
                    .As(out _goals),
                Kit.Hero(Art.Owl, 180),
                Kit.View(new TipsCarousel(Pages), out _tips),
                Kit.Button("Got it", Tone.Green, out _back)
            )
        );

    public TipsCarousel Tips => _tips;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _goalTitle.Text = model.GoalTitle;
        _goalText.Text = model.GoalText;
        // The panel goes only when both texts are empty; a title or a text alone keeps it.
        _goals.SetActive(model.GoalTitle.Length > 0 || model.GoalText.Length > 0);
        Bind(_back, Back);
        BindClose(_close, Back);
    }

    private void Back()
    {
        ViewModel?.OnClose();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}

/// <summary>The explanation's view model: the goals of the level being played, kept from the last level otherwise.</summary>
public sealed class GameExplanationViewModel : LXVViewModel
{
    public string GoalTitle { get; private set; } = "";
    public string GoalText { get; private set; } = "";

    protected override void OnBind()
    {
        // Leaves both texts as they are outside a level. In a view model that has not yet seen a
        // level they are empty, so the screen hides the goals panel.
        if (!LevelManager.IsPlayingLevel)
            return;
        GoalTitle = LevelManager.GetActiveGamesGoalTitles();
        GoalText = LevelManager.GetActiveGamesGoalDescriptions();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
