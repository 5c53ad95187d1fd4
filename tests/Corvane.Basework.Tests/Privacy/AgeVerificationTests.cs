using Lexmoor.Services;
using Motor;
using static Corvane.Basework.AgeVerificationStatus;

namespace Corvane.Basework.Tests;

public sealed class AgeVerificationTests : AnalyticsTest
{
    private AgeVerificationService Service => (AgeVerificationService)Platform.App.GetAgeVerificationService();

    [Theory]
    [InlineData(authorized, blocked, AgeVerificationStatusV2.Authorized)]
    [InlineData(blocked, authorized, AgeVerificationStatusV2.Authorized)]
    [InlineData(restricted, (AgeVerificationStatus)9, AgeVerificationStatusV2.Unknown)]
    [InlineData(unknown, blocked, AgeVerificationStatusV2.Blocked)]
    public void TheLessRestrictiveRealResultIsKeptAcrossStarts(
        AgeVerificationStatus first,
        AgeVerificationStatus second,
        AgeVerificationStatusV2 kept
    )
    {
        StartApp();
        Service.ReportAgeStatus(first, false);
        Service.ReportAgeStatus(second, false);
        StartApp();

        Assert.Equal(kept, Service.AgeVerificationStatus);
    }

    [Theory]
    [InlineData(null, 13, AgeStatus.CouldNotDetermine, 0)]
    [InlineData(0, null, AgeStatus.AgeShared, 0)]
    [InlineData(1, 13, AgeStatus.AgeShared, 13)]
    [InlineData(3, 13, AgeStatus.DeclinedToShareAge, 0)]
    [InlineData(9, 13, AgeStatus.PlatformNotSupported, 0)]
    public void TheFirstAgeSignalCountsAndIsMadeNeutral(int? userStatus, int? lower, AgeStatus status, int age)
    {
        StartApp();
        AgePlugins.AgeSignals = new ScriptedAgeSignals(callback =>
        {
            callback.OnSuccess(new(userStatus, lower));
            callback.OnFailure(-3, "late");
        });

        var result = Platform.Await(Service.VerifyAge(13));

        Assert.Equal((status, age), (result.Status, result.AgeLower));
    }

    [Theory]
    [InlineData(0, false, nameof(PlatformNotSupportedException))]
    [InlineData(14, false, nameof(ArgumentException))]
    [InlineData(0, true, nameof(TaskCanceledException))]
    public void EveryFailureGoesToTheErrorCallbackAndIsReportedAsAnAssumption(
        int secondAge,
        bool hangs,
        string errorType
    )
    {
        StartApp();
        AgePlugins.AgeSignals = hangs ? new ScriptedAgeSignals(_ => { }) : null;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(1), Time.Provider);

        var status = Platform.Await(
            Service.VerifyAgeAutomaticallyReportStatus(13, _ => authorized, _ => unknown, timeout.Token, secondAge)
        );

        var events = Published.OfType<ConsentEvent>().ToList();
        Assert.Equal(unknown, status);
        Assert.Contains(errorType, events[1].consentInfo);
        Assert.Equal(("errorcheckingage", true), (events[2].ageVerificationStatus, events[2].isClientAssumption));
    }

    [Theory]
    [InlineData(
        """{"responseStatus":"SUCCESS","userStatus":"VERIFIED","ageLower":18,"ageUpper":null}""",
        AgeDataResponseStatus.SUCCESS,
        AgeDataUserStatus.VERIFIED,
        18
    )]
    [InlineData("""{"ResponseStatus":"success","UserStatus":""}""", AgeDataResponseStatus.INTERNAL_ERROR, null, null)]
    [InlineData("null", AgeDataResponseStatus.INTERNAL_ERROR, null, null)]
    public void AgeDataIsReadLeniently(
        string json,
        AgeDataResponseStatus response,
        AgeDataUserStatus? user,
        int? lower
    ) => Assert.Equal(new AgeDataResult(response, user, lower), AgeDataResultFactory.CreateFromJson(json));

    [Fact]
    public void TheConfigQueryNamesTheInstallAndLogsItAsItIs()
    {
        StartApp();
        var query = new QueryParams("age");
        query.Query.ClientVars["playerCreatedAtTimestamp"] = 5L;
        var injector = new VariableInjector(Platform.App.Identity, Platform.App.Jwt);

        injector.InjectQueryVars(query);
        injector.InjectQueryVars(query);

        var variables = query.Query.ClientVars;
        var installId = Platform.App.Identity.InstallId;
        Assert.Equal(installId, variables["installId"]);
        Assert.Equal(Platform.Clock.GetUtcNow().ToUnixTimeSeconds(), variables["clientOldestTimestamp"]);
        Assert.False(variables.ContainsKey("playerCreatedAtTimestamp"));
        (LogKind Kind, string Text)[] lines =
        [
            (LogKind.Info, $"Automatically injected 'installId' variable with value: {installId}"),
            (LogKind.Error, $"QueryParams already contains 'installId' variable. Overriding with value: {installId}"),
        ];
        Assert.All(
            lines,
            expected =>
                Assert.Single(Platform.Logged, line => line.Kind == expected.Kind && line.Text.EndsWith(expected.Text))
        );
    }

    [Fact]
    public void AnArgumentErrorOfTheAppQueryIsReportedAsAMismatchAndOthersPassUnchanged()
    {
        var refused = new ArgumentException("bad bucket");
        var mismatch = Assert.Throws<InvalidOperationException>(() =>
            Query(new AppQueryFailing(Task.FromException<IQueryResult>(refused)))
        );
        Assert.Equal(
            "Reflection failed: argument mismatch when invoking 'QueryAppConfigs' on RemoteConfigService.",
            mismatch.Message
        );
        Assert.Same(refused, mismatch.InnerException);

        var down = new TimeoutException("no server");
        Assert.Same(
            down,
            Assert.Throws<TimeoutException>(() => Query(new AppQueryFailing(Task.FromException<IQueryResult>(down))))
        );
        Assert.IsType<ArgumentException>(
            Assert.Throws<InvalidOperationException>(() => Query(new AppQueryFailing(null))).InnerException
        );

        static IQueryResult Query(IRemoteConfigService service) =>
            new AppScopedRemoteConfigProvider(service)
                .QueryAppScopedRemoteConfigAsync(new QueryParams("age"), default)
                .GetAwaiter()
                .GetResult();
    }

    [Fact]
    public void TheAgeFlowAndTheInjectingQueryNameThePartThatTheyLack()
    {
        var (manager, chooser, service) = (
            Nothing<IAdjustManager>(),
            Nothing<IAdjustFlowChooser>(),
            Nothing<IAgeVerificationService>()
        );
        (Action Make, string Missing)[] cases =
        [
            (() => _ = new AdjustAgeVerificationPrivacyFlow(null!, null!, null!, null!), "adjustManager"),
            (() => _ = new AdjustAgeVerificationPrivacyFlow(manager, null!, null!, null!), "adjustFlowChooser"),
            (() => _ = new AdjustAgeVerificationPrivacyFlow(manager, chooser, null!, null!), "ageVerificationService"),
            (() => _ = new AdjustAgeVerificationPrivacyFlow(manager, chooser, service, null!), "ageVerificationConfig"),
            (() => _ = new VariableInjectedRemoteConfigProvider(null!, Nothing<IVariableInjector>()), "inner"),
            (
                () => _ = new VariableInjectedRemoteConfigProvider(Nothing<IAppScopedRemoteConfigProvider>(), null!),
                "timestampInjector"
            ),
        ];

        Assert.All(
            cases,
            made => Assert.Equal(made.Missing, Assert.Throws<ArgumentNullException>(made.Make).ParamName)
        );
    }

    private static T Nothing<T>()
        where T : class => System.Reflection.DispatchProxy.Create<T, ProcessorTests.NoAnalytics>();

    /// <summary>Answers the app query with the given task, or throws at once without one.</summary>
    private sealed class AppQueryFailing(Task<IQueryResult>? answer) : IRemoteConfigService
    {
        public event RemoteConfigsInUseChangedDelegate? RemoteConfigsInUseChanged
        {
            add { }
            remove { }
        }

        public IRemoteConfigCache Cache => throw new NotSupportedException();
        public string ReadyEndPoint => "";
        public IReadOnlyList<IQueryResult> RemoteConfigsInUse => [];

        public void Initialize(IServiceContext context) { }

        public Task<IQueryResult> QueryConfigs(QueryParams? queryParams, CancellationToken token = default) =>
            throw new NotSupportedException();

        public Task<IQueryResult> QueryAppScopedConfigs(QueryParams? queryParams, CancellationToken token = default) =>
            answer ?? throw new ArgumentException("not now");

        public void NotifyUsingConfigs(IQueryResult configs) { }
    }

    private void StartApp() =>
        Platform.StartClient(config =>
        {
            config.CustomAnalyticsPublishers.Add(Published);
            config.ConfigureAgeVerification(new());
        });
}
