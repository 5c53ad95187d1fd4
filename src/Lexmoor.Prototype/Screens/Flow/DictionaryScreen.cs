namespace LexmoorPrototype;

/// <summary>The words made in this level, newest first, each with its definition once the service has answered.</summary>
public sealed class DictionaryScreen : PopupScreen<DictionaryScreenViewModel>
{
    private readonly Node _words;
    private readonly LxButton _close;

    public DictionaryScreen() =>
        LayoutPopup(
            Kit.Dialog("Your words", out _close, Kit.Scroll(out _, Kit.Column().As(out _words)).Sized(740, 900))
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        BindClose(_close, model.OnClose);
        model.Changed = Rebuild;
        Rebuild();
        model.RequestDefinitions();
    }

    private void Rebuild()
    {
        _words.DestroyChildren();
        var model = ViewModel!;
        if (model.Words.Count == 0)
            _words.AddChild(Kit.EmptyState("No words yet. Spell one on the rack and submit it."));
        foreach (var word in model.Words)
            _words.AddChild(
                Kit.Card(
                        Kit.Row(
                            Kit.Text(model.Term(word.Word), TextStyle.Heading.Left).Growing(),
                            Kit.Text($"+{word.Points}", TextStyle.Strong)
                        ),
                        Kit.Text(model.Definition(word.Word), TextStyle.Caption.Left)
                    )
                    .Padded(24)
            );
    }
}

/// <summary>
/// The dictionary's view model. Every word made is listed at once; one request asks for the definitions, and once it
/// has answered, the words that came show theirs and the rest show none, without asking again.
/// </summary>
public sealed class DictionaryScreenViewModel : LXVViewModel
{
    private const int MaxDefinitions = 2;

    private bool _answered;

    public IReadOnlyList<WordSubmission> Words =>
        LevelManager.GameSim?.WordsMade.DistinctBy(word => word.Word).Reverse().ToList() ?? [];

    public bool DictionaryRequestPending { get; private set; }

    /// <summary>Called when definitions have come.</summary>
    public Action? Changed { get; set; }

    private IDictionaryLookupProvider Lookup => Engine.DictionaryLookup;

    protected override void OnBind() => _answered = false;

    public void RequestDefinitions()
    {
        var words = Words.Select(word => word.Word.ToUpperInvariant()).ToList();
        if (_answered || words.Count == 0 || Lookup.AllWordsLoaded(words))
            return;
        DictionaryRequestPending = true;
        Lookup.TryCacheDictionaryWords(words, OnAnswered);
    }

    private void OnAnswered(bool success)
    {
        (_answered, DictionaryRequestPending) = (true, false);
        Changed?.Invoke();
    }

    public string Term(string word) =>
        Lookup.WordLoaded(word.ToUpperInvariant())
            ? Lookup.WordTerm(word.ToUpperInvariant()).ToUpperInvariant()
            : word.ToUpperInvariant();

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
        "Tap face-up cards to put their letters on the rack, then submit a word of two letters or more.",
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
        if (!LevelManager.IsPlayingLevel)
            return;
        GoalTitle = LevelManager.GetActiveGamesGoalTitles();
        GoalText = LevelManager.GetActiveGamesGoalDescriptions();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
