/*
 * Exercises the word definition service, the HTTP manager beneath it and the backend that answers
 * it. Some tests start a real backend on a temporary folder, for which WriteWordNet makes small
 * dictionary files; others swap the network for a Transport that returns a fixed reply. Replies
 * arrive while the host is pumped, so Load starts a request and runs the host until the status is
 * no longer pending. Addresses and the signing salt pass through the shared Settings, which
 * StartBackend and Answering fill.
 */
using System.Net;
using System.Text;
using Lexmoor.Backend;
using static LexmoorSolitaire.LxDefinitionService;

namespace LexmoorSolitaire.Tests;

public sealed class DefinitionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lexmoor-definitions").FullName;
    private readonly HeadlessHost _host = new();
    private BackendHost? _backend;

    public void Dispose()
    {
        // The backend goes first, because it was started on the host's clock and reads from the
        // folder. The folder can be deleted once nothing uses it.
        _backend?.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Goose shows that the quoted example is cut from a gloss and that the obscene sense is left
    /// out. Running gives the first two of its three senses. He is in none of the files written
    /// here and is answered all the same. A word without a definition is still a success, with a
    /// text that says so.
    /// </summary>
    [Theory]
    [InlineData("GOOSE", "(noun) a web-footed bird")]
    [InlineData("GEESE", "(noun, from goose) a web-footed bird")]
    [InlineData("RUNNING", "(verb, from run) move fast\n(verb, from run) be in charge of")]
    [InlineData("HE", "(pronoun) the man, boy or male animal already mentioned")]
    [InlineData("ZZZ", "No definition found.")]
    public void TheBackendDefinesAWordOrSaysThatItCannot(string word, string text)
    {
        WriteWordNet("noun", "goose", "a web-footed bird; \"the goose hissed\"", "obscene term for a fool");
        WriteWordNet("verb", "run", "move fast", "be in charge of", "flow");
        WriteWordNet("adj", "red");
        WriteWordNet("adv", "fast");
        StartBackend();

        using var service = new LxDefinitionService();
        Assert.Equal(RequestStatus.Success, Load(service, word));
        Assert.Equal(text, service.GetDefinition(word));
    }

    // The index is searched by halves where it lies, past its licence, with the first and the last lemma asked.
    [Theory]
    [InlineData("ANT", "(noun) a small insect")]
    [InlineData("ANTS", "(noun, from ant) a small insect")]
    [InlineData("ANTELOPE", "(noun) a fast grazer")]
    [InlineData("AARDVARK", "(noun) an anteater")]
    [InlineData("ZEBRA", "(noun) a striped horse")]
    [InlineData("BEE", "No definition found.")]
    [InlineData("ZZZ", "No definition found.")]
    public void TheBackendFindsEachLemmaOfALongIndex(string word, string text)
    {
        // Ant begins both antelope and Ant_hill, so a lemma has to match whole and not by its
        // start. Bee would fall between antelope and cat, and zzz after the last line; both
        // searches must end without a match. Lemmas are given unsorted, as the writer puts them in
        // order.
        WriteWordNet(
            "noun",
            [
                ("zebra", ["a striped horse"]),
                ("ant", ["a small insect"]),
                ("Ant_hill", ["a mound"]),
                ("goose", ["a web-footed bird"]),
                ("aardvark", ["an anteater"]),
                ("antelope", ["a fast grazer"]),
                ("cat", ["a pet"]),
            ]
        );
        // These parts get files that hold no lemma, so a search of an index with nothing but its
        // licence is covered as well.
        foreach (var part in new[] { "verb", "adj", "adv" })
            WriteWordNet(part, []);
        StartBackend();

        using var service = new LxDefinitionService();
        Assert.Equal(RequestStatus.Success, Load(service, word));
        Assert.Equal(text, service.GetDefinition(word));
    }

    [Fact]
    public void WithoutWordNetEveryWordStillGetsAnAnswerNewestFirst()
    {
        StartBackend();
        var table = new Table(Table.Level("C A T C A T"));
        LxWordStats[] words = [table.Play("cat"), table.Play("cat")];
        using var service = new LxDefinitionService();
        service.LoadDefinitions(words, rackWord: "X*");
        Assert.True(_host.RunUntil(() => service.Status == RequestStatus.Success));

        List<(string Word, string Definition)> pages = [];
        // The rack word heads the list and the played words follow, one page for each play. DOG
        // was not among the words loaded, so it reads as not loaded, unlike CAT, which was looked
        // up and not found.
        service.GetDefinitions(words, "DOG", pages);
        Assert.Equal(
            [("DOG", "Not Loaded..."), ("CAT", "No definition found."), ("CAT", "No definition found.")],
            pages
        );
    }

    [Fact]
    public void WithoutWordNetTheDailyWordsKeepTheirDefinitions()
    {
        StartBackend();
        using var service = new LxDefinitionService();
        Assert.Equal(RequestStatus.Success, Load(service, "WIZARD"));
        Assert.StartsWith("(noun) someone who is dazzlingly skilled", service.GetDefinition("WIZARD"));
    }

    [Fact]
    public void TheBackendRefusesAWrongSignature()
    {
        StartBackend();
        // Replaced after StartBackend, which applies the backend's own settings; the client now
        // signs with a salt that the backend does not share.
        Settings.Set(OnlineWordDictionary.SaltKey, "guess");
        using var service = new LxDefinitionService();
        Assert.Equal(RequestStatus.Error, Load(service, "CAT"));
    }

    // An empty answer ends the request too: a dialog waiting on it would otherwise wait for good.
    [Theory]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""[{"luw":"CAT","dws":[]}]""")]
    public void AUselessAnswerEndsTheRequestWithAnError(string body)
    {
        using var service = new LxDefinitionService(Answering(body));
        Assert.Equal(RequestStatus.Error, Load(service, "CAT"));
    }

    [Fact]
    public void AnAnswerThatIsAlreadyCachedStillGetsItsText()
    {
        using var home = new LxDefinitionService();
        using var puzzle = new LxDefinitionService(
            Answering("""[{"luw":"CAT","dws":[{"dw":"cat","ds":["a pet","source"]}]}]""")
        );
        Load(puzzle, "CAT");
        // No pump follows this call: the word was fetched by the other service, so the shared
        // cache answers at once and home must take its text from there.
        home.LoadDefinition("CAT");
        Assert.Equal((RequestStatus.Success, "a pet"), (home.Status, home.GetDefinition("CAT")));
    }

    [Fact]
    public void AWordHeldOnlyInThePassedFormIsNotAskedForAgain()
    {
        var asked = 0;
        using var service = new LxDefinitionService(
            new Transport(
                (_, _) =>
                {
                    asked++;
                    return Task.FromResult(
                        new HttpResponseMessage(HttpStatusCode.OK)
                        {
                            Content = new StringContent(
                                """[{"luw":"cat","dws":[{"dw":"cat","ds":["a pet","source"]}]}]"""
                            ),
                        }
                    );
                }
            )
        );
        // Set by hand, as this transport is not made by Answering.
        Settings.Set(OnlineWordDictionary.AddressKey, "http://localhost");
        Load(service, "cat");

        // The second call finds the word under its lower-case form, so it succeeds without a pump
        // and the counter stays at 1.
        service.LoadDefinition("cat");

        Assert.Equal((1, RequestStatus.Success, true), (asked, service.Status, service.Contains("cat")));
    }

    [Fact]
    public void NoWordsAtAllAreAllHeld()
    {
        using var service = new LxDefinitionService();
        // The casts choose between the two overloads; a bare null would fit both.
        Assert.True(service.ContainsAll((IEnumerable<string>?)null));
        Assert.True(service.ContainsAll((IEnumerable<LxWordStats>?)null));
        Assert.False(service.ContainsAll(["CAT"]));
    }

    // The service signs the same bytes: a character outside ASCII is a question mark.
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("lx=cat,dog", "de172eea9275bebdc41e5c9bcea4c4cd")]
    [InlineData("caf\u00e9", "333027b148fc48b3494f9b895f9c857a")]
    [InlineData("caf?", "333027b148fc48b3494f9b895f9c857a")]
    public void ARequestIsSignedWithTheDigestOfItsAsciiText(string input, string expected) =>
        Assert.Equal(expected, CryptographyUtils.MD5Hash(input));

    /// <summary>
    /// Definitions and their companions alternate and the source comes last, so the five strings
    /// hold two definitions, a and b. A maximum of -1 means no limit, and 5 gives the two there
    /// are.
    /// </summary>
    [Theory]
    [InlineData(-1, "a|b")]
    [InlineData(0, "")]
    [InlineData(1, "a")]
    [InlineData(5, "a|b")]
    public void AnEntryGivesAsManyDefinitionsAsAskedOrAllOfThem(int max, string expected) =>
        Assert.Equal(
            expected,
            string.Join('|', new DictionaryWord("x", false, ["a", "1", "b", "2", "source"]).GetDefinitions(max))
        );

    [Fact]
    public void ARequestTakesOneKindOfCallback()
    {
        var http = new HttpManager();
        var request = http.Get("http://localhost/a").Callback((_, _) => { });

        // A parser makes this callback one for an int, which clashes with the plain kind already
        // chosen. The clash is reported ahead of the repeat, while a second callback of the same
        // kind gets the other message.
        var conflict = Assert.Throws<InvalidOperationException>(() => request.Callback(int.Parse, (_, _) => { }));
        var twice = Assert.Throws<InvalidOperationException>(() => request.Callback((_, _) => { }));

        Assert.Equal(
            "Request type 'ProcessingRequest`2' conflicts with Request type 'InProgressRequest<Int32>'",
            conflict.Message
        );
        Assert.Equal("Callback called twice for RequestBuilder", twice.Message);
    }

    [Fact]
    public void DisposingCancelsWhatIsUnderWay()
    {
        var service = new LxDefinitionService(Answering("[]"));
        service.LoadDefinition("CAT");
        // Nothing has been pumped, so the load is still open although its reply is ready.
        // Disposing settles it as cancelled, and a later load throws.
        service.Dispose();
        Assert.Equal(RequestStatus.Cancelled, service.Status);
        Assert.Throws<InvalidOperationException>(() => service.LoadDefinition("CAT"));
    }

    [Theory]
    [InlineData(false, HttpRequestResult.TimedOut)]
    [InlineData(true, HttpRequestResult.Cancelled)]
    public void ARequestWithoutAReplyTimesOutUnlessItIsCancelled(bool cancel, HttpRequestResult expected)
    {
        Uri? address = null;
        HttpRequestResult? result = null;
        List<string> events = [];
        void Note(LogMessage message)
        {
            if (message.Text.StartsWith("Request", StringComparison.Ordinal))
                events.Add("log");
        }
        var http = new HttpManager(
            new Transport(
                (request, token) =>
                {
                    address = request.RequestUri;
                    // A reply that does not come by itself: the task ends just when the token is
                    // cancelled, so the manager has to give up on it.
                    var never = new TaskCompletionSource<HttpResponseMessage>();
                    token.Register(never.SetCanceled);
                    return never.Task;
                }
            )
        );
        http.Get("http://localhost/a")
            .UrlParam("lx", "a,b")
            .UrlParam("n", 1)
            .Timeout(5)
            .Cancel(out var source)
            .Callback(
                (_, summary) =>
                {
                    events.Add("callback");
                    result = summary.Result;
                }
            );
        // One pump runs before the request is cancelled or the clock moves on, so that it is under
        // way when that happens.
        http.Update();
        Log.Received += Note;
        if (cancel)
            source.Cancel();
        else
            _host.Clock.Advance(TimeSpan.FromSeconds(5));

        _host.RunUntil(() =>
        {
            // Noted ahead of the update, so the last three events show that log and callback both
            // came from the same pump.
            events.Add("pump");
            http.Update();
            return result is not null;
        });
        Log.Received -= Note;
        // A failure without a reply is logged by the pump that delivers it, just before its callback.
        Assert.Equal((expected, "?lx=a%2Cb&n=1"), (result, address?.Query));
        Assert.Equal(["pump", "log", "callback"], events.TakeLast(3));
    }

    // A failed status keeps its body unread; a callback that throws hears again, with nothing and the transform error.
    [Theory]
    [InlineData(HttpStatusCode.NotFound, false, "null Failed NotFound")]
    [InlineData(HttpStatusCode.OK, true, "body Success OK|null TransformError OK")]
    public void EveryRequestEndsInItsCallbackInsideAPump(HttpStatusCode status, bool callbackThrows, string calls)
    {
        var heard = new List<string>();
        var transformed = false;
        var http = new HttpManager(
            new Transport(
                (_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent("body") })
            )
        );
        http.Get("http://localhost/a")
            .Callback(
                body =>
                {
                    transformed = true;
                    return body;
                },
                (body, summary) =>
                {
                    heard.Add($"{body ?? "null"} {summary.Result} {summary.StatusCode}");
                    if (callbackThrows && heard.Count == 1)
                        throw new InvalidOperationException("callback failed");
                }
            );
        // The reply is complete from the start, yet nothing may be heard until the manager is
        // updated.
        Assert.Empty(heard);

        _host.RunUntil(() =>
        {
            http.Update();
            return heard.Count == calls.Split('|').Length;
        });
        // The successful row is also the one whose callback throws, so that flag tells as well
        // whether the body should have been transformed.
        Assert.Equal((calls, callbackThrows), (string.Join('|', heard), transformed));
    }

    /// <summary>
    /// Makes a transport with the same reply for each request, whatever it asks. It also sets an
    /// address, so the service has one to send to; each reply is a new message, since content is
    /// used up by its reader.
    /// </summary>
    private static Transport Answering(string body)
    {
        Settings.Set(OnlineWordDictionary.AddressKey, "http://localhost");
        return new(
            (_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) })
        );
    }

    /// <summary>
    /// Starts a load and pumps the host until it is decided. The status is returned, so a caller
    /// can expect an error as well as a success.
    /// </summary>
    private RequestStatus Load(LxDefinitionService service, string word)
    {
        service.LoadDefinition(word);
        _host.RunUntil(() => service.Status != RequestStatus.Pending);
        return service.Status;
    }

    /// <summary>
    /// Writes the settings file first, because the backend is started on that folder, then points
    /// the client at the address it got and applies the settings both sides share. Tests that need
    /// WordNet files write them before calling this.
    /// </summary>
    private void StartBackend()
    {
        File.WriteAllText(
            Path.Combine(_folder, BackendSettings.FileName),
            System.Text.Json.JsonSerializer.Serialize(new { WordNetFolder = _folder })
        );
        _backend = BackendHost.Start(new BackendOptions(_folder), _host.Clock);
        Settings.Set("server.url", _backend.Address.AbsoluteUri);
        Lexmoor.Services.AppTokenDiscovery.ApplySharedSettings(_backend.ClientSettings);
    }

    private void WriteWordNet(string partOfSpeech, string lemma, params string[] glosses) =>
        WriteWordNet(partOfSpeech, [(lemma, glosses)]);

    private void WriteWordNet(string partOfSpeech, (string Lemma, string[] Glosses)[] lemmas)
    {
        // As WordNet writes its index: a licence of lines that begin with spaces, then the lemmas in ordinal order.
        var (data, index) = (
            new StringBuilder(),
            new StringBuilder("  1 This software and database is provided\n  2 as is\n")
        );
        foreach (var (lemma, glosses) in lemmas.OrderBy(entry => entry.Lemma, StringComparer.Ordinal))
        {
            index.Append($"{lemma} x {glosses.Length} 0 {glosses.Length} 1");
            foreach (var gloss in glosses)
            {
                // An entry's offset is the length of the data so far, which is also its place in
                // the file as long as glosses are ASCII. The glosses of run give lines of 39, 45
                // and 35 characters, so its index line is "run x 3 0 3 1 0 39 84".
                index.Append($" {data.Length}");
                data.Append($"00000000 00 x 01 {lemma} 0 000 | {gloss}\n");
            }
            index.Append('\n');
        }
        File.WriteAllText(Path.Combine(_folder, $"data.{partOfSpeech}"), data.ToString());
        File.WriteAllText(Path.Combine(_folder, $"index.{partOfSpeech}"), index.ToString());
    }

    /// <summary>
    /// Stands in at the handler, below the client, so requests are built and cancelled as usual
    /// while the given function supplies the reply.
    /// </summary>
    private sealed class Transport(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> send)
        : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) => send(request, cancellationToken);
    }
}
