/*
 * Tests the network service, its retry policy, its error handler and the server clock without a
 * backend. ScriptedProcessor answers requests from a function that is given the attempt's number,
 * and the host's clock moves only when a test advances it, so delays and drifts come out as exact
 * numbers. Record gathers the engine log's lines for tests that check what was or was not logged.
 * One test uses a real local socket, because it needs a connection that truly breaks.
 */
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework.Tests;

public sealed class NetworkTests : IDisposable
{
    /// <summary>
    /// A whole second, because the HTTP date format used for the Date header carries no fractions.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2031, 5, 5, 12, 0, 0, TimeSpan.Zero);

    private readonly HeadlessHost _host = new();
    private readonly StartupConfig _config = new(new AppId("app", BwAppNetworks.GamesProduction)) { AppEnv = "prod" };
    private readonly List<string> _log = [];

    public NetworkTests() => Log.Received += Record;

    /// <summary>
    /// Unsubscribes first: the static event would otherwise keep this instance alive and go on
    /// filling its list.
    /// </summary>
    public void Dispose()
    {
        Log.Received -= Record;
        _host.Dispose();
    }

    /// <summary>
    /// A null delay means that no retry is made. INTERNAL_ERROR stops at 20 retries, while a
    /// refused token goes on past that as long as the request has a token provider. The count of
    /// 4000 checks that the delay stops growing at 30 000.
    /// </summary>
    [Theory]
    [InlineData("connection", 0, false, 100)]
    [InlineData("connection", 2, false, 300)]
    [InlineData("connection", 4000, false, 30_000)]
    [InlineData("INTERNAL_ERROR", 19, true, 30_000)]
    [InlineData("INTERNAL_ERROR", 20, true, null)]
    [InlineData("UNAUTHORIZED", 20, true, 30_000)]
    [InlineData("UNAUTHORIZED", 20, false, null)]
    [InlineData("cancelled", 0, true, null)]
    public void TheDefaultPolicyRetriesOnlyWhatMayPass(
        string failure,
        int retryCount,
        bool hasToken,
        int? expectedDelay
    )
    {
        // The provider would only hand out a cancelled task, never a token; the cases differ in
        // whether one is set.
        var request = new RequestInfo("GET", "url")
        {
            AccessTokenProvider = hasToken ? _ => Task.FromCanceled<IJwtAuthBearer>(new(true)) : null,
        };
        // Errors known by name all carry status 500, even UNAUTHORIZED, so the policy has to tell
        // them apart by the name in the message and not by the status.
        Exception error = failure switch
        {
            "connection" => BwNetworkExceptions.NetworkConnectionError("url"),
            "cancelled" => new OperationCanceledException(),
            _ => BwNetworkExceptions.NetworkProtocolError("url", 500, "", new BwErrorMessage(failure, "")),
        };

        Assert.Equal(
            expectedDelay,
            new DefaultRetryPolicy().ShouldRetryOnException(request, retryCount, error, out var delay) ? delay : null
        );
    }

    [Fact]
    public void ARetryWaitIgnoresTheWallClockAndEndsOnCancellation()
    {
        var attempts = 0;
        // The assignment inside the error text records the number of the latest attempt, counted
        // from 1.
        var network = Network(attempt => new ServerResponse(
            0,
            BwNetworkExceptions.NetworkConnectionError($"{attempts = attempt}"),
            null
        ));
        using var cancellation = new CancellationTokenSource();
        var request = network.MakeRequest(
            Get<string>(network)
                .RetryPolicy(new DefaultRetryPolicy<string>())
                .CancellationToken(cancellation.Token)
                .Build()
        );

        // Frames pass while the host's clock stands still.
        for (var frame = 0; frame < 8; frame++)
            FrameLoop.Step(0.0625);
        // Eight frames of 0.0625 s make 0.5 s. The first wait, 100 ms, is over by then, but the
        // 300 ms after the third attempt are not, so a fourth has not begun.
        Assert.Equal(3, attempts);

        cancellation.Cancel();
        // Far shorter than a retry wait, so the request can only have ended through the
        // cancellation.
        _host.Run(0.05);
        Assert.True(request.IsCanceled);
    }

    [Fact]
    public void ServerTimeNeedsAClientToListenTo() =>
        Assert.Equal(
            "networkServiceV2",
            Assert.Throws<ArgumentNullException>(() => new ServerTimeService(null!, _config)).ParamName
        );

    // A reply whose body breaks off after its headers came is a data error, not a lost connection.
    [Theory]
    [InlineData(false, "NET_CONNECTION_ERROR")]
    [InlineData(true, "NET_DATA_PROCESSING_ERROR")]
    public void AFailedExchangeIsNamedForWhatFailed(bool replyBreaksOff, string expected)
    {
        // Port 0 lets the system choose a free port, so tests running at the same time do not
        // collide.
        using var server = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        server.Start();
        var serving = replyBreaksOff
            ? Task.Run(async () =>
            {
                using var client = await server.AcceptTcpClientAsync();
                var stream = client.GetStream();
                // The request is read before the answer goes out, as a server would do it. The
                // reply then promises 100 bytes, sends 5, and the connection closes when the
                // client object is disposed.
                await stream.ReadAsync(new byte[4096]);
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nshort"u8.ToArray());
            })
            : Task.CompletedTask;
        // Read before Stop, while the listener still knows which port it was given. After Stop
        // that port has no listener, so the connection is refused.
        var address = $"http://{server.LocalEndpoint}/";
        if (!replyBreaksOff)
            server.Stop();
        using var request = new WebRequest(address) { Timeout = TimeSpan.FromSeconds(20) };

        request.SendAsync();
        // Waits for both sides under one limit. If the serving task failed it also counts as
        // completed, and the comparison below then shows what the client saw.
        Assert.True(SpinWait.SpinUntil(() => serving.IsCompleted && request.IsDone, TimeSpan.FromSeconds(20)));

        Assert.Equal(expected, new RequestErrorHandler().HandleWebRequestError(request).Name);
    }

    [Fact]
    public void AMissingRequestIsAnArgumentError()
    {
        // The handler returns the error as a value and does not throw it, as for other failures.
        var error = new RequestErrorHandler().HandleWebRequestError(null);
        Assert.Equal(
            ("ArgumentException", "HandleWebRequestError param request: is null"),
            (error.Name, error.Message)
        );
    }

    [Fact]
    public void AnUnreadableReplyFailsWithoutLoggingItsToken()
    {
        // Account arrives as a text where an object is expected, so reading the reply fails on a
        // value that looks like a token.
        var network = Network(_ => new ServerResponse(200, """{"Account":"eyJhbGciOi.eyJzdWIi.c2VjcmV0"}""", null));

        var request = network.MakeRequest(Get<DeviceLoginResponse>(network).Build());

        Assert.IsType<JsonSerializationException>(request.Exception?.InnerException);
        var line = Assert.Single(_log);
        // The line names the type that could not be read, which helps to find the cause without
        // quoting the body.
        Assert.Contains("Failed to deserialize $DeviceLoginResponse", line);
        Assert.DoesNotContain("c2VjcmV0", line);
    }

    /// <summary>
    /// In both cases the first JSON value is complete and readable on its own, so a reader that
    /// stopped after it would report CREATED and miss the rest.
    /// </summary>
    [Theory]
    [InlineData("""{"StatusCode":"CREATED"} {"StatusCode":"MERGED"}""")]
    [InlineData("""{"StatusCode":"CREATED"}]""")]
    public void AReplyWithMoreThanItsJsonFailsAndIsNotRetried(string body)
    {
        var attempts = 0;
        var network = Network(attempt =>
        {
            attempts = attempt;
            return new ServerResponse(200, body, null);
        });

        var request = network.MakeRequest(
            Get<DeviceLoginResponse>(network).RetryPolicy(new DefaultRetryPolicy<DeviceLoginResponse>()).Build()
        );

        Assert.IsType<JsonReaderException>(request.Exception?.InnerException);
        // The retry policy is set, yet one attempt is made: an unreadable reply is not treated as
        // a passing failure.
        Assert.Equal(1, attempts);
        Assert.StartsWith("[bw.core][warning] Failed to deserialize $DeviceLoginResponse", Assert.Single(_log));
    }

    /// <summary>
    /// Case does not matter, but digits do: an enum parser would accept "1" as a value, and here it
    /// has to give UNKNOWN, as do a missing status and a name that is not known.
    /// </summary>
    [Theory]
    [InlineData("refreshed_token", DeviceLoginStatus.REFRESHED_TOKEN)]
    [InlineData("CREATED", DeviceLoginStatus.CREATED)]
    [InlineData("1", DeviceLoginStatus.UNKNOWN)]
    [InlineData("7", DeviceLoginStatus.UNKNOWN)]
    [InlineData("MERGED", DeviceLoginStatus.UNKNOWN)]
    [InlineData(null, DeviceLoginStatus.UNKNOWN)]
    public void ALoginStatusIsReadByItsNameOnly(string? statusCode, DeviceLoginStatus expected) =>
        Assert.Equal(expected, new DeviceLoginResponse(null, statusCode).Status);

    [Theory]
    [InlineData(11, 0.4, 10.6)] // Within the allowed drift.
    [InlineData(15, 0.4, 15.2)] // Ahead, as after the machine slept.
    [InlineData(5, 0.4, 5.2)]
    [InlineData(15, 1.5, 11.7)] // Too slow to trust.
    public void ServerTimeFollowsOnlyARealDrift(int secondHeader, double secondRoundTrip, double expected)
    {
        // Both are captured by the reply function and changed before the second request, so one
        // script serves both exchanges.
        var (header, roundTrip) = (0, 0.4);
        var network = Network(_ =>
        {
            _host.Clock.Advance(TimeSpan.FromSeconds(roundTrip));
            return new ServerResponse(
                200,
                "",
                new Dictionary<string, string> { ["Date"] = Noon.AddSeconds(header).ToString("R") }
            );
        });
        // Created before the first request, since it learns the time from replies that pass
        // through the network service.
        using var time = new ServerTimeService(network, _config);
        Assert.Null(time.GetServerTime());
        network.MakeRequest(Get<string>(network).Build());
        _host.Clock.Advance(TimeSpan.FromSeconds(10));

        (header, roundTrip) = (secondHeader, secondRoundTrip);
        network.MakeRequest(Get<string>(network).Build());

        // The first reply gives 0 + 0.4/2 = 0.2; ten seconds and a round trip of 0.4 later the
        // clock stands at 10.6. A header of 11 means 11.2, close enough to keep 10.6, while 15
        // means 15.2 and is taken over. With a round trip of 1.5 the header is ignored and the
        // clock runs on to 10.2 + 1.5 = 11.7.
        Assert.Equal(expected, (time.GetServerTime()!.Value - Noon).TotalSeconds, 2);
    }

    [Fact]
    public void ARequestSentAgainWhileStillTrackedKeepsItsFirstStart()
    {
        var sends = 0;
        var network = Network(_ =>
        {
            _host.Clock.Advance(TimeSpan.FromSeconds(0.4));
            // The first sending ends in an error of its own, so its reply is never seen and it stays tracked.
            return ++sends == 1
                ? throw new InvalidOperationException("lost")
                : new ServerResponse(200, "", new Dictionary<string, string> { ["Date"] = Noon.ToString("R") });
        });
        using var time = new ServerTimeService(network, _config);
        // Built once and sent twice, because the tracking goes by the request object; a second
        // Build would be a new request with a start of its own.
        var request = Get<string>(network).Build();
        Assert.True(network.MakeRequest(request).IsFaulted);
        _host.Clock.Advance(TimeSpan.FromSeconds(0.2));

        network.MakeRequest(request);

        // Measured from the first start, 1 s ago, rather than the second, 0.4 s ago.
        Assert.Equal(0.5, (time.GetServerTime()!.Value - Noon).TotalSeconds, 2);
        // Tracking the request a second time fails on its key. The failure is logged and does not
        // stop the sending, and the first entry stays, so half of 1 s is added and not half of 0.4
        // s.
        Assert.Contains(_log, line => line.Contains("An item with the same key has already been added"));
    }

    private static RequestBuilderHttpGet<T> Get<T>(NetworkServiceV2 network) =>
        RequestBuilder.CreateHttpGet<T>(network.GetUri("/:appId/:appEnv/test"));

    private NetworkServiceV2 Network(Func<int, ServerResponse> answer) => new(_config, new ScriptedProcessor(answer));

    private void Record(LogMessage message) => _log.Add(message.Text);
}
