/*
 * Checks the dictionary screen, its view model and the provider that fetches definitions. Most
 * tests use SlowLookup, a fake whose request stays out until the test calls Answer, so each stage
 * of waiting can be inspected without real time. The constructor prepares an engine with a level
 * in which CAT has been made, and Open binds the view model to that engine and then the screen to
 * the model. The last test uses the real GameDictionaryLookupProvider instead, with an HTTP
 * handler that replies locally and a loop calling Update until the reply is delivered.
 */
using System.Net;
using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

public sealed class DictionaryScreenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so the lookup, model and
    /// level start fresh and nothing has to be reset between cases.
    /// </summary>
    private readonly SlowLookup _lookup = new();
    private readonly DictionaryScreenViewModel _model = new();
    private readonly Engine _engine;
    private readonly GameSim _sim;

    public DictionaryScreenTests()
    {
        var world = new SimFixture();
        // The Z stays on the board after CAT is submitted, so clear_board is not met and the level
        // is still being played. WordsMade then holds one word, which the pip test counts on.
        var sim = _sim = world.Level([LxLevelGoalType.clear_board], SimFixture.Row("CATZ"));
        SimFixture.Play(sim, "CAT");
        sim.TrySubmitCurrentMadeWord();
        _engine = new Engine { DictionaryLookup = _lookup };
        _engine.LevelManager.GameSim = sim;
    }

    /// <summary>
    /// Without words the transition context is null and the model takes its list from the engine's
    /// level instead. Lookup state such as Known and Pending has to be set before this call,
    /// because binding is what decides whether to ask.
    /// </summary>
    private DictionaryScreen Open(params string[] words)
    {
        _model.Bind(
            _engine,
            new RecordedNavigation(knowsEveryTransition: false),
            new TrellisScreenContext(null, words.Length == 0 ? null : new DictionaryScreenTransitionContext(words))
        );
        var screen = new DictionaryScreen();
        screen.Bind(_model);
        return screen;
    }

    /// <summary>
    /// Both outcomes of the second answer must give the same pages: a failed request still ends the
    /// waiting and shows whatever is held.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opened_while_a_request_is_out_it_waits_then_asks_once_and_shows_every_word_what_came_or_not(
        bool success
    )
    {
        // Pending is set without counting a request, so it stands for one made by someone else,
        // and Requests counts what the screen itself asks.
        _lookup.Pending = true;
        var screen = Open("TEA", "DOG");
        Assert.True(screen.PendingShown);
        Assert.Equal(0, _lookup.Requests);

        // The earlier request answers without these words: they are asked for, once.
        _lookup.Answer(success: true);
        // The model asks from inside the first answer's callback, so the count is already 1 and
        // Pending is true again when Answer returns.
        Assert.Equal(1, _lookup.Requests);
        Assert.True(screen.PendingShown);
        _lookup.Known.Add("TEA");
        _lookup.Answer(success);

        Assert.Equal(1, _lookup.Requests);
        // DOG keeps a page with an empty definition instead of being dropped. The 2 in the text is
        // the maximum that the model passes for definitions per word.
        Assert.Equal(
            [("TEA", "2 of TEA"), ("DOG", "")],
            _model.DictionaryWords!.Select(page => (page.Word, page.DefinitionsString))
        );
        Assert.False(screen.PendingShown);
        Assert.False(screen.NoResultsShown);
        Assert.Equal("TEA", screen.WordTitle);
        screen.Next();
        // With no definition the text is the heading and its line break with nothing after it.
        Assert.Equal("<color=#FFCE00><b><size=60>DOG</size><b></color>\n", screen.DefinitionText);

        // Nothing more is asked, whatever else answers.
        _lookup.Answer(success: true);
        Assert.Equal(1, _lookup.Requests);
    }

    [Fact]
    public void With_every_definition_held_the_pages_are_built_at_once_and_show_the_players_words()
    {
        _lookup.Known.UnionWith(["TEA", "DOG"]);
        var screen = Open("TEA", "DOG");
        // AllWordsLoaded is true for both words, so no request goes out and the pages exist as
        // soon as Open returns.
        Assert.Equal(0, _lookup.Requests);
        var page = _model.DictionaryWords![1];
        // Word stays in capitals for the heading, while DisplayWord is the term supplied by the
        // lookup, here lower case with the word class.
        Assert.Equal(("DOG", "dog (n.)", "2 of DOG"), (page.Word, page.DisplayWord, page.DefinitionsString));
        Assert.False(screen.NoResultsShown || screen.PendingShown);
        Assert.Equal("TEA", screen.WordTitle);
        Assert.Equal("<color=#FFCE00><b><size=60>TEA</size><b></color>\n2 of TEA", screen.DefinitionText);
    }

    [Fact]
    public void The_board_opens_the_dictionary_on_the_words_made_then_the_valid_rack_word_latest_first()
    {
        // The letters are CAT, AT, CAT and ACE in a row, just enough for three submitted words and
        // one left on the rack.
        var sim = new SimFixture().Level([LxLevelGoalType.clear_board], SimFixture.Row("CATATCATACE"));
        foreach (var word in new[] { "CAT", "AT", "CAT" })
        {
            SimFixture.Play(sim, word);
            Assert.True(sim.TrySubmitCurrentMadeWord());
        }
        SimFixture.Play(sim, "ACE");
        // CAT was made first and again last, yet it is listed after AT: a repeated word keeps the
        // place of its first making. ACE is not submitted but is valid on the rack, so it leads.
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

    /// <summary>
    /// One word shows no pip, three words show three and seven fill all five. Each row selects the
    /// last word, so the seventh (index 6) lights pip 4 and the next button is hidden in all three
    /// cases.
    /// </summary>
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
        // Starts at 1 because the constructor has already made CAT: for three words the loop adds
        // W1 and W2.
        for (var i = 1; i < words; i++)
            _sim.WordsMade.Add(new WordSubmission($"W{i}", i));
        // Known compares case-sensitively, so the words go in as capitals. With all of them held,
        // Open builds the pages without waiting for an answer.
        _lookup.Known.UnionWith(DictionaryScreenViewModel.WordList(_sim).Select(word => word.ToUpperInvariant()));
        var screen = Open();
        screen.ShowWord(select);
        Assert.Equal(pipsShown, screen.PipsShown);
        Assert.Equal(Math.Min(select, 4), screen.LitPip);
        Assert.Equal(select > 0, screen.PreviousShown);
        Assert.Equal(select < words - 1, screen.NextShown);
        // Next on the last word must stay there and neither wrap to the first nor run past the
        // end.
        screen.Next();
        Assert.Equal(Math.Min(select + 1, words - 1), screen.Selected);
    }

    [Fact]
    public void Words_all_held_already_are_reported_at_once_and_the_request_still_goes_out_and_answers()
    {
        var provider = new GameDictionaryLookupProvider();
        var asked = 0;
        OnlineWordDictionary.Initialize(
            new Transport(() =>
            {
                asked++;
                return """[{"luw":"CAT","dws":[{"dw":"cat","ds":["a pet","source"]}]}]""";
            })
        );
        Settings.Set(OnlineWordDictionary.AddressKey, "http://localhost");
        var (heard, updates) = (new List<bool>(), new List<bool>());
        // A request's own callback takes the place of whoever was waiting.
        provider.OnDictionaryUpdated += updates.Add;
        provider.TryCacheDictionaryWords(["CAT"], heard.Add);
        // The answer is delivered through Update, so the test has to keep calling it. The 20
        // second limit turns a lost reply into a failed assertion instead of a hang.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (heard.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            provider.Update();
            Thread.Sleep(1);
        }
        Assert.Equal([true], heard);
        Assert.Empty(updates);

        // Held now: the caller hears at once, and again as the request answers, without asking the service.
        heard.Clear();
        provider.TryCacheDictionaryWords(["CAT"], heard.Add);
        // One call gives two reports, the immediate one and that of the request, and both arrive
        // without Update being called. The transport count stays at 1 because nothing was missing.
        Assert.Equal([true, true], heard);
        Assert.Equal(1, asked);
        Assert.False(provider.PendingRequest);

        // One who waits hears the next answer only, and then is forgotten.
        provider.OnDictionaryUpdated += updates.Add;
        // Passing null leaves the waiting subscriber in place, where a callback would have
        // replaced it. Two such calls leave two entries in updates, and heard does not grow, so
        // the earlier callback is no longer held.
        provider.TryCacheDictionaryWords(["CAT"], null);
        provider.TryCacheDictionaryWords(["CAT"], null);
        Assert.Equal([true, true], updates);
        Assert.Equal([true, true], heard);
    }

    private sealed class Transport(Func<string> answer) : HttpMessageHandler
    {
        /// <summary>
        /// The answer function runs once for each request sent, which is what lets the test count
        /// requests inside it.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer()) });
    }

    /// <summary>A definition service that answers when told to, and knows only the words it is given.</summary>
    private sealed class SlowLookup : IDictionaryLookupProvider
    {
        /// <summary>
        /// A single slot serves both uses: event subscribers are combined into it, while the
        /// callback of a new request replaces whatever it holds.
        /// </summary>
        private Action<bool>? _callback;

        public event Action<bool>? OnDictionaryUpdated
        {
            add => _callback += value;
            remove => _callback -= value;
        }

        public HashSet<string> Known { get; } = [];
        public bool Pending { get; set; }
        public int Requests { get; private set; }
        public bool PendingRequest => Pending;

        public bool AllWordsLoaded(IReadOnlyCollection<string> words) => words.All(Known.Contains);

        public void TryCacheDictionaryWords(IReadOnlyCollection<string>? words, Action<bool>? onWordsReady)
        {
            // The words are ignored: the fake counts the request and waits. What is found depends
            // on what the test puts in Known before it answers.
            Requests++;
            Pending = true;
            if (onWordsReady is not null)
                _callback = onWordsReady;
        }

        public void Answer(bool success)
        {
            // The slot and the flag are cleared before the callback runs, because the callback may
            // ask again. Clearing them afterwards would wipe out that new request.
            var callback = _callback;
            (Pending, _callback) = (false, null);
            callback?.Invoke(success);
        }

        public bool WordLoaded(string word) => Known.Contains(word);

        public string WordTerm(string word) => word.ToLowerInvariant() + " (n.)";

        public string Attribution(string word) => "";

        /// <summary>
        /// The maximum is written into the text, so a test can see which limit the caller passed.
        /// </summary>
        public string DictionaryDefinitionsToString(string word, int max) =>
            Known.Contains(word) ? $"{max} of {word}" : "";

        public void Update() { }
    }
}
