/*
 * Runs the network service against a real HTTP listener on the loopback address and checks the
 * method, content type, bearer token and body length that arrive. The constructor starts the
 * listener, an answering loop on the thread pool and a capture of log lines. A test then sends a
 * request and steps the headless host until the completion callback has run. The loop records
 * requests from another thread, so _received is used only under its own lock.
 */
using System.Net;
using Motor;
using WebRequest = Motor.WebRequest;

namespace Corvane.Basework.Tests;

public sealed class AnalyticNetworkServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpListener _server = new();
    private readonly string _url;
    private readonly List<(string Method, string? ContentType, string? Authorization, long BodyLength)> _received = [];
    private readonly List<LogMessage> _log = [];
    private readonly FakeJwt _jwt = new();

    public AnalyticNetworkServiceTests()
    {
        // The prefix must name a fixed port, so a free one is found first and the listener then
        // claims it.
        var port = FreePort();
        _url = $"http://127.0.0.1:{port}/events/";
        _server.Prefixes.Add(_url);
        _server.Start();
        // Answered on the pool: awaited on the engine's main thread, the listener's last wait would be left to a host
        // that is gone once the test ends, and its error, closed with the listener, would surface unobserved in a
        // later test's log.
        _ = Task.Run(AnswerAsync);
        Log.Received += _log.Add;
    }

    public void Dispose()
    {
        // The log event outlives the test, so the handler has to come off. Closing the listener
        // makes the pending wait in AnswerAsync throw, which ends that loop.
        Log.Received -= _log.Add;
        _server.Close();
        _host.Dispose();
    }

    /// <summary>
    /// Builds a new service on each use, but always over the same _jwt, so a test can change the
    /// token before its call.
    /// </summary>
    private AnalyticNetworkService Service => new(new AnalyticsEventPublisherConfig(new AnalyticsConfig()), _jwt);

    /// <summary>
    /// "hello" is five bytes, and GET sends none yet still carries the default content type. A
    /// Content-Type passed by the caller replaces that default.
    /// </summary>
    [Theory]
    [InlineData("POST", null, "application/json", 5)]
    [InlineData("PUT", null, "application/json", 5)]
    [InlineData("GET", null, "application/json", 0)]
    [InlineData("POST", "text/plain", "text/plain", 5)]
    public void EachMethodCarriesTheTokenAndItsBodyOnlyWhenItHasOne(
        string method,
        string? contentType,
        string sentType,
        long bodyLength
    )
    {
        var headers = contentType is null ? null : new Dictionary<string, string> { ["Content-Type"] = contentType };
        WebRequest? completed = null;
        var request = method switch
        {
            "POST" => Service.Post(_url, headers, "hello", r => completed = r),
            "PUT" => Service.Put(_url, headers, "hello", r => completed = r),
            _ => Service.Get(_url, headers, r => completed = r),
        };

        Assert.True(_host.RunUntil(() => completed is not null, timeoutSeconds: 10));
        Assert.Same(request, completed);
        Assert.Equal(200, request.StatusCode);
        // The listener records a request before it answers, so once the client has its 200 the
        // entry must already be here.
        lock (_received)
            Assert.Equal((method, sentType, "Bearer app-token", bodyLength), Assert.Single(_received));
        Assert.DoesNotContain(_log, line => line.IsError);
    }

    [Fact]
    public void WithoutAnAppTokenNothingIsSent()
    {
        _jwt.Token = null;

        // The failure comes out of the call itself, not through the callback. The full text is
        // searched so that the message is found even when it belongs to an inner exception.
        var error = Assert.ThrowsAny<Exception>(() => Service.Post(_url, null, "hello", null));
        Assert.Contains("AppAccessToken is null", error.ToString());
        // Gives a request that was wrongly sent some time to arrive before the list is checked.
        _host.Run(0.2);
        lock (_received)
            Assert.Empty(_received);
    }

    /// <summary>
    /// The request is never sent, so it cannot be done. Both calls log an error, with and without a
    /// callback, and the one callback still runs, giving one report and two lines.
    /// </summary>
    [Fact]
    public void CompletingAnUnfinishedRequestIsLoggedAndStillReported()
    {
        using var unsent = new WebRequest(_url);
        var reported = 0;

        AnalyticNetworkService.OnComplete(unsent, _ => reported++);
        AnalyticNetworkService.OnComplete(unsent, null);

        Assert.Equal(1, reported);
        Assert.Equal(
            2,
            _log.Count(line =>
                line.IsError
                && line.Text.Contains("NetworkService: OnComplete called while asyncOperation is not done. " + _url)
            )
        );
    }

    private async Task AnswerAsync()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _server.GetContextAsync();
            }
            catch (Exception)
            {
                // Closing the listener ends the wait with an exception, which is the normal way
                // out of this loop.
                return;
            }
            var body = new MemoryStream();
            // Reads the body to its end, so the length is counted from the bytes received and not
            // taken from a header.
            await context.Request.InputStream.CopyToAsync(body);
            lock (_received)
                _received.Add(
                    (
                        context.Request.HttpMethod,
                        context.Request.ContentType,
                        context.Request.Headers["Authorization"],
                        body.Length
                    )
                );
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The number is read before the probe is disposed
    /// on return, which frees the port for the listener.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Only AppAccessToken matters to these tests. The event's accessors are empty because the fake
    /// never raises it, and waiting for a player token throws so that a call to it would be
    /// noticed.
    /// </summary>
    private sealed class FakeJwt : IJwtService
    {
        public IAppAccessToken? Token { get; set; } = new FakeAppToken();

        public event AccessTokenChangedEventHandler? AccessTokenChanged
        {
            add { }
            remove { }
        }

        public IAppAccessToken? AppAccessToken => Token;
        public IPlayerAccessToken? AccessToken => null;

        public void Initialize(IServiceContext context) { }

        public bool TrySetAccessToken(IPlayerAccessToken? accessToken) => false;

        public bool TrySetAccessToken(string? rawAccessToken) => false;

        public Task<IJwtAuthBearer> WaitForAccessToken(CancellationToken cancellationToken = default) =>
            throw new NotSupportedException();

        public void ClearAccessToken(AccessTokenChangeSource source) { }
    }

    private sealed class FakeAppToken : IAppAccessToken
    {
        /// <summary>
        /// Reaches the listener as "Bearer app-token", the value the request test expects.
        /// </summary>
        public string Raw => "app-token";
        public string AppId => "app";
        public string Issuer => "test";

        public void RequestWasUnauthorized() { }
    }
}
