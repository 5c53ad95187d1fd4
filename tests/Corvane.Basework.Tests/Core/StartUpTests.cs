/*
 * Tests how the app is put together and started: the order of services, the start-up
 * configuration, app tokens, server addresses, and the relay that passes engine events to
 * listeners. Some tests start a whole client through PlatformFixture, while others need just a
 * HeadlessHost, whose frames and disposal drive the relay. Order is checked through lists that
 * services and listeners append to, or through log lines. The token and address tests build
 * unsigned three-part tokens by hand from JSON text.
 */
using System.Buffers.Text;
using System.Text;
using Lexmoor.Services;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void ServicesAreInitialisedAfterAndDisposedBeforeWhatTheyNeed()
    {
        using var platform = new PlatformFixture();
        List<string> calls = [];
        var app = platform.StartClient(config =>
        {
            // Outer is registered first on purpose. Its factory asks for Inner, so the expected
            // order must come from that request and not from the order of registration.
            config.RegisterService(c =>
                c.TryGetService(out Inner? _) ? new Outer(calls) : throw new InvalidOperationException()
            );
            config.RegisterService(_ => new Inner(calls));
        });
        Assert.Throws<BwServiceNotRegisteredException>(app.GetAppleManager);

        platform.StopClient();

        Assert.Equal(["start Inner", "start Outer", "stop Outer", "stop Inner"], calls);
        Assert.Equal(
            ["IJwtService", "IIdentityService"],
            platform
                .Logged.Where(line => line.Text.Contains("Calling Initialize"))
                .Select(line => line.Text.Split(' ')[^2])
                .Take(2)
        );
    }

    [Fact]
    public void ACircularRequestNamesItsChainAndLeavesNothingBehind()
    {
        var table = new ServiceFactory<IServiceLocator>();
        // The service type is inferred from what each lambda returns, here string and Uri, and
        // each factory asks for the other. That closes the loop String=>Uri=>String.
        table.Add(c => c.Get<Uri>().Host);
        table.Add(c => new Uri(c.Get<string>()));
        using var container = new ServiceContainer(table);

        Assert.EndsWith(
            ": String=>Uri=>String",
            Assert.Throws<InvalidOperationException>(container.Get<string>).Message
        );
        // The failed request must leave no half-built service listed in the container.
        Assert.Empty(container.GetCreatedTypesSortedTopologically());
    }

    [Fact]
    public void TheAppStartsWithoutABackendOrItsToken()
    {
        using var host = new HeadlessHost();
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken)) { AppVersion = "1.2.3.4" };
        Assert.Contains("appEnv", Assert.Throws<ArgumentException>(() => new BaseworkApp(config)).Message);

        config.AppEnv = "prod";
        // Null configurations are allowed: building the app must put default ones in their place,
        // whose values are checked below.
        config.NetworkConfig = null!;
        config.IdentityConfig = null!;
        using var app = new BaseworkApp(config);
        host.Run(2);

        Assert.Equal(("1.2.3", null, null), (config.AppVersion, app.Jwt.AccessToken, app.ServerTime.GetServerTime()));
        Assert.Equal(
            (300, 60, 900, 60),
            (
                config.NetworkConfig.SendRequestTimeout,
                config.NetworkConfig.MaxBackoffSecs,
                config.NetworkConfig.NewClientSessionInactivitySecs,
                config.NetworkConfig.RttRequestTimeoutSecs
            )
        );
        Assert.True(config.IdentityConfig.AutoDeviceLogin);
    }

    [Fact]
    public void TheReducedConfigContextHasTheAppsTokenAndRefusesAPlayersByName()
    {
        using var host = new HeadlessHost();
        using var relay = BWMotorController.Create();
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken))
        {
            AppVersion = "1.2.3.4",
            AppEnv = "prod",
        };
        using var context = BaseworkApp.RCOnlyServiceContext.Create(config, relay);
        var jwt = context.Jwt;

        var refused = Assert.Throws<BwException>(() => jwt.AccessToken);
        // Reading the property throws at once, but the waiting method must return a faulted task,
        // so a caller meets the error where it awaits.
        var waited = jwt.WaitForAccessToken();
        Assert.Equal(
            (true, "NotImplementedException", true, true, "NotImplementedException"),
            (
                jwt.AppAccessToken is not null,
                refused.Name,
                refused.InnerException is NotSupportedException,
                waited.IsFaulted,
                (waited.Exception?.InnerException as BwException)?.Name
            )
        );
        Assert.NotNull(context.RemoteConfig);
    }

    [Fact]
    public void AListenerThatThrowsDoesNotStopTheOthers()
    {
        using var host = new HeadlessHost();
        using var relay = BWMotorController.Create();
        var frames = 0;
        relay.RegisterUpdateListener(() => throw new InvalidOperationException());
        relay.RegisterUpdateListener(() => frames++);

        host.Step();
        // After disposal the second frame must not reach the listener, so the count stays at 1.
        relay.Dispose();
        host.Step();

        Assert.Equal(1, frames);
    }

    [Fact]
    public void An_update_entry_that_is_none_is_stepped_over()
    {
        using var host = new HeadlessHost();
        using var relay = BWMotorController.Create();
        List<LogMessage> log = [];
        Log.Received += log.Add;
        var frames = 0;
        // A null update listener is skipped and nothing is logged as an error. The other relay
        // events treat null differently, as the next test shows.
        relay.RegisterUpdateListener(null!);
        relay.RegisterUpdateListener(() => frames++);

        host.Step();
        Log.Received -= log.Add;

        Assert.Equal(1, frames);
        Assert.DoesNotContain(log, line => line.IsError);
    }

    [Fact]
    public void A_none_entry_of_the_other_events_fails_as_a_listener_would()
    {
        // Declared without using, because disposing the host in mid-test is what raises the quit
        // event.
        var host = new HeadlessHost();
        using var relay = BWMotorController.Create();
        List<string> heard = [];
        relay.RegisterApplicationFocusListener(null!);
        relay.RegisterApplicationFocusListener(_ => heard.Add("focus"));
        relay.RegisterApplicationPauseListener(null!);
        relay.RegisterApplicationPauseListener(_ => heard.Add("pause"));
        relay.RegisterLowMemoryWarningListener(null!);
        relay.RegisterLowMemoryWarningListener(() => heard.Add("low memory"));
        relay.RegisterApplicationQuitListener(null!);
        relay.RegisterApplicationQuitListener(() => heard.Add("quit"));
        List<LogMessage> log = [];
        Log.Received += log.Add;

        // Minimising raises two events, focus and then pause, which is why those two lead both
        // expected lists.
        Application.SetMinimized(true);
        Application.RaiseLowMemory();
        host.Dispose();
        Log.Received -= log.Add;

        Assert.Equal(["focus", "pause", "low memory", "quit"], heard);
        Assert.Equal(
            ["ApplicationFocus", "ApplicationPause", "LowMemory", "ApplicationQuit"],
            log.Where(line => line.IsError && line.Text.Contains("System.NullReferenceException"))
                .Select(line => line.Text.Split("Exception invoking ")[1].Split(' ')[0])
        );
    }

    [Fact]
    public void The_performance_manager_hears_the_frame_and_a_pause_after_the_services_it_reports_for()
    {
        using var platform = new PlatformFixture();
        var app = platform.StartClient();

        Assert.Equal(
            ["AnalyticsService", "IdentityService", "AppPerformanceManager", "RttTracker"],
            Owners(app.BwMotorController, "_onUpdateListeners")
                .Where(owner =>
                    owner is "AnalyticsService" or "IdentityService" or "AppPerformanceManager" or "RttTracker"
                )
        );
        Assert.Equal(
            ["AnalyticsService", "AppPerformanceManager"],
            Owners(app.BwMotorController, "_onApplicationPauseListeners")
        );
    }

    /// <summary>
    /// Reads a private list of the relay by its field name, so renaming the field breaks the caller
    /// at run time and not at compile time. A delegate without a target, such as a static method,
    /// is named by its declaring type.
    /// </summary>
    private static IEnumerable<string> Owners(IBWMotorController relay, string list) =>
        (
            (System.Collections.IEnumerable)
                typeof(BWMotorController)
                    .GetField(list, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
                    .GetValue(relay)!
        )
            .Cast<Delegate>()
            .Select(listener => listener.Target?.GetType().Name ?? listener.Method.DeclaringType!.Name)
            .ToList();

    [Fact]
    public void TheTimeSinceBootIsTheGamesOwnRunningTime()
    {
        using var host = new HeadlessHost();
        host.Run(100);

        // The host has run for 100, so a value taken from the machine's own uptime would almost
        // surely fall outside this narrow range.
        Assert.InRange(DeviceUtilities.RealTimeSinceOSBoot, 100, 101);
    }

    [Fact]
    public void Unregistering_a_signal_handler_removes_its_first_registration()
    {
        var bus = new SignalBus();
        List<string> heard = [];
        Action<PlayerIdChangedSignal> a = _ => heard.Add("A");
        bus.Register(a);
        bus.Register<PlayerIdChangedSignal>(_ => heard.Add("B"));
        bus.Register(a);

        // The handlers stand as A, B, A. Removing the first A leaves B, A; removing the last would
        // leave A, B, and removing both would leave B alone.
        bus.Unregister(a);
        bus.FireEvent(new PlayerIdChangedSignal(AccessTokenChangeSource.DeviceLogin, null, "p1"));

        Assert.Equal(["B", "A"], heard);
    }

    /// <summary>
    /// The rows cover issuer, audience, header type, a payload of JSON null, an empty payload and
    /// broken JSON. "null" and "" differ: the first parses to nothing, while the second has no text
    /// to parse.
    /// </summary>
    [Theory]
    [InlineData("""{"typ":"JWT"}""", """{"aud":"a","iss":"services-prod"}""", "proper issuer")]
    [InlineData("""{"typ":"JWT"}""", """{"aud":null,"iss":"bw-services-dev"}""", "aud field")]
    [InlineData("""{"typ":"other"}""", "{}", "Invalid Token header")]
    [InlineData("""{"typ":"JWT"}""", "null", "payload is null")]
    [InlineData("""{"typ":"JWT"}""", "", "payload was null or empty")]
    [InlineData("{", "{}", "Unexpected end")]
    public void AnUnusableAppTokenIsRefused(string header, string payload, string reason)
    {
        var token = string.Join(
            '.',
            new[] { header, payload, "signature" }.Select(part =>
                Base64Url.EncodeToString(Encoding.UTF8.GetBytes(part))
            )
        );

        Assert.Contains(
            reason,
            Assert.ThrowsAny<BwException>(() => new StartupConfig(AppToken.FromString(token))).Message
        );
    }

    [Theory]
    [InlineData(BwAppNetworks.InternalDevelopment, "https://dev.example/platform/")]
    [InlineData(BwAppNetworks.GamesStaging, "https://staging.example/")]
    [InlineData(BwAppNetworks.GamesProduction, "http://127.0.0.1:5000/")]
    public void EachNetworkHasItsOwnAddressAndOneLeftUnsetUsesTheGamesServer(BwAppNetworks network, string expected)
    {
        // Production has no key of its own here and so falls back to the games server's address.
        // The development address lacks a final slash, and the expected result shows that one is
        // added after the path.
        var settings = new Dictionary<string, string>
        {
            [ServerSettings.AddressKey] = "http://127.0.0.1:5000",
            ["server.url.dev"] = "https://dev.example/platform",
            ["server.url.staging"] = "https://staging.example/",
        };
        using var host = new HeadlessHost(new() { Settings = settings });
        var token = string.Join(
            '.',
            new[] { """{"typ":"JWT"}""", $$"""{"aud":"a","iss":"{{Issuers[network]}}-x"}""", "signature" }.Select(
                part => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(part))
            )
        );

        Assert.Equal(
            (expected, expected),
            (
                new StartupConfig(AppId.FromString("a", network)).AppNetworkUri.AbsoluteUri,
                new StartupConfig(AppToken.FromString(token)).AppNetworkUri.AbsoluteUri
            )
        );
    }

    [Fact]
    public void ANetworkOutsideTheTableIsRefusedByTheClient()
    {
        // Built outside the assertion, so the configuration itself must accept the undefined value
        // 3. The refusal comes when the network service is created.
        var config = new StartupConfig(AppId.FromString("a", (BwAppNetworks)3));
        var refused = Assert.Throws<InvalidOperationException>(() => new NetworkServiceV2(config));
        Assert.Equal("Invalid network case: 3", refused.Message);
    }

    private static readonly Dictionary<BwAppNetworks, string> Issuers = new()
    {
        [BwAppNetworks.InternalDevelopment] = "bw-services-dev",
        [BwAppNetworks.GamesStaging] = "bw-services-staging",
        [BwAppNetworks.GamesProduction] = "bw-services-prod",
    };

    private abstract class Service(List<string> calls) : IServiceContextInit, IDisposable
    {
        /// <summary>
        /// Uses the run-time type's name, so Inner and Outer write different entries to the shared
        /// list without code of their own.
        /// </summary>
        public void Initialize(IServiceContext context) => calls.Add($"start {GetType().Name}");

        public void Dispose() => calls.Add($"stop {GetType().Name}");
    }

    private sealed class Inner(List<string> calls) : Service(calls);

    private sealed class Outer(List<string> calls) : Service(calls);
}
