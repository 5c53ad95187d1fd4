using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class DictionaryScreenTests
{
    private readonly SlowLookup _lookup = new();
    private readonly DictionaryScreenViewModel _model = new();
    private readonly GameSim _sim;

    public DictionaryScreenTests()
    {
        var world = new SimFixture();
        var sim = _sim = world.Level([LxLevelGoalType.clear_board], SimFixture.Row("CATZ"));
        SimFixture.Play(sim, "CAT");
        sim.TrySubmitCurrentMadeWord();
        var engine = new Engine { DictionaryLookup = _lookup };
        engine.LevelManager.GameSim = sim;
        _model.Bind(engine, new RecordedNavigation(knowsEveryTransition: false), new TrellisScreenContext(null, null));
    }

    [Fact]
    public void Words_show_while_a_request_is_out_and_a_word_without_a_definition_asks_once()
    {
        // A request already out is waited for, then what it left out is asked for once.
        _lookup.Pending = true;
        _model.RequestDefinitions();
        Assert.Equal(["CAT"], _model.Words);
        Assert.Equal("Looking it up...", _model.Definition("CAT"));
        Assert.Equal(0, _lookup.Requests);

        _lookup.Answer(success: true);
        Assert.True(_model.DictionaryRequestPending);
        _lookup.Answer(success: true);
        _model.RequestDefinitions();

        Assert.False(_model.DictionaryRequestPending);
        Assert.Equal("No definition found.", _model.Definition("CAT"));
        Assert.Equal(1, _lookup.Requests);
    }

    [Fact]
    public void The_board_opens_the_dictionary_on_the_words_made_then_the_valid_rack_word_latest_first()
    {
        var sim = new SimFixture().Level([LxLevelGoalType.clear_board], SimFixture.Row("CATATCATACE"));
        foreach (var word in new[] { "CAT", "AT", "CAT" })
        {
            SimFixture.Play(sim, word);
            Assert.True(sim.TrySubmitCurrentMadeWord());
        }
        SimFixture.Play(sim, "ACE");
        Assert.Equal(["ACE", "AT", "CAT"], DictionaryScreenViewModel.WordList(sim));

        // Pending or not, the screen lists the words it was opened on.
        var engine = new Engine { DictionaryLookup = _lookup };
        var model = new DictionaryScreenViewModel();
        _lookup.Pending = true;
        model.Bind(
            engine,
            new RecordedNavigation(knowsEveryTransition: false),
            new TrellisScreenContext(null, new DictionaryScreenTransitionContext(["TEA", "DOG"]))
        );
        Assert.Equal(["TEA", "DOG"], model.Words);
    }

    [Theory]
    [InlineData(1, 0, new bool[] { false, false, false, false, false })]
    [InlineData(3, 2, new bool[] { true, true, true, false, false })]
    [InlineData(7, 6, new bool[] { true, true, true, true, true })]
    public void A_pip_shows_for_each_word_past_the_first_and_the_last_pip_stands_for_the_words_beyond(
        int words,
        int select,
        bool[] pipsShown
    )
    {
        for (var i = 1; i < words; i++)
            _sim.WordsMade.Add(new WordSubmission($"W{i}", i));
        var screen = new DictionaryScreen();
        screen.Bind(_model);
        screen.ShowWord(select);
        Assert.Equal(pipsShown, screen.PipsShown);
        Assert.Equal(Math.Min(select, 4), screen.LitPip);
        Assert.Equal(select > 0, screen.PreviousShown);
        Assert.Equal(select < words - 1, screen.NextShown);
        screen.Next();
        Assert.Equal(Math.Min(select + 1, words - 1), screen.Selected);
    }

    /// <summary>A definition service that answers when told to, and knows no words.</summary>
    private sealed class SlowLookup : IDictionaryLookupProvider
    {
        private Action<bool>? _callback;

        public event Action<bool>? OnDictionaryUpdated;

        public bool Pending { get; set; }
        public int Requests { get; private set; }
        public bool PendingRequest => Pending;

        public bool AllWordsLoaded(IReadOnlyCollection<string> words) => false;

        public void TryCacheDictionaryWords(IReadOnlyCollection<string>? words, Action<bool>? onWordsReady)
        {
            Requests++;
            _callback = onWordsReady;
        }

        public void Answer(bool success)
        {
            Pending = false;
            _callback?.Invoke(success);
            OnDictionaryUpdated?.Invoke(success);
        }

        public bool WordLoaded(string word) => false;

        public string WordTerm(string word) => word;

        public string Attribution(string word) => "";

        public string DictionaryDefinitionsToString(string word, int max) => "";

        public void Update() { }
    }
}
