/*
 * Checks how the client reports calls that fail: a cancelled call and an unknown host are logged
 * as warnings, an unreachable server as an error, and the caller gets an empty result instead of
 * an exception. The log tests collect warnings through a handler that they attach for the one
 * call, while errors are read from Errors. A last test covers reading stored values that may not
 * be JSON.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class ServerCallFailureTests : ServerTest
{
    [Fact]
    public void ACallThatItsCallerGaveUpOnIsLoggedAsATimeOut_AsAWarning()
    {
        var warnings = new List<string>();
        void Note(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Note;
        try
        {
            // The token is cancelled before the call starts, so the outcome does not depend on
            // timing.
            Assert.Empty(Await(Server.Groups.GetTeamSuggestions(5, new CancellationToken(canceled: true))));
        }
        finally
        {
            // Detached in finally, so a failed assertion does not leave the handler listening
            // after the test.
            Log.Received -= Note;
        }

        Assert.Empty(Errors);
        Assert.Contains(warnings, line => line.Contains("(ERROR) timeout from request: "));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerAtAnUnknownHostIsAWarning_AndOneThatCannotBeReachedAnError(bool unknownHost)
    {
        // A name with a label longer than any may be is unknown at once, without asking a name server.
        var elsewhere = unknownHost
            ? new GameServerClient("https", new string('x', 64) + ".invalid", 443, "")
            : new GameServerClient("http", "127.0.0.1", ClosedPort(), "");
        var warnings = new List<string>();
        void Note(LogMessage message)
        {
            if (message.Kind == LogKind.Warning)
                warnings.Add(message.Text);
        }
        Log.Received += Note;
        try
        {
            Assert.Null(Await(new CallElsewhere(elsewhere).SendRequest(Server)));
        }
        finally
        {
            Log.Received -= Note;
        }

        // Both logs are checked in both cases: an unknown host must give the warning and no error,
        // a closed port one error and no such warning.
        Assert.Equal(unknownHost, warnings.Any(line => line.Contains("(WARN): ")));
        Assert.Equal(unknownHost ? 0 : 1, Errors.Count(line => line.Contains("(ERROR): ")));

        // Port 0 lets the system choose a free port. Once the listener stops, nobody answers there
        // and a connection is refused.
        static int ClosedPort()
        {
            var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
            listener.Stop();
            return port;
        }
    }

    [Theory]
    [InlineData("""{"name":"Ada"}""", true, "Ada")]
    [InlineData("not JSON", false, null)]
    [InlineData(null, false, null)]
    public void AStoredValueIsReadWhenItIsJsonOfTheType(string? stored, bool read, string? name)
    {
        // The null case is passed on purpose, and the exclamation mark only quiets the compiler.
        // TryGetValue must answer false for it, as for broken JSON, and not throw.
        var storedObject = new StoredObject("profiles", "me", "u1", stored!, "1", 1, 1);

        Assert.Equal(read, storedObject.TryGetValue<Profile>(out var value));
        Assert.Equal(name, value?.Name);
    }

    private sealed record Profile(string Name);

    /// <summary>A call made with the player's session to a server somewhere else.</summary>
    private sealed class CallElsewhere(GameServerClient elsewhere)
        : LxNakamaRpc<LxRpcResponse>("Elsewhere", new VtLogger("Test"), 1)
    {
        /// <summary>
        /// The service supplies the link with its session, but the request goes out through the
        /// other client, so only the destination differs from a usual call.
        /// </summary>
        public Task<LxRpcResponse?> SendRequest(LxNakamaService service) =>
            CallFunctionAsync(service, link => elsewhere.CallFunctionAsync(link.Session, "Test"));
    }
}
