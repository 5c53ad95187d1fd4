using System.Net;
using System.Net.Sockets;
using Lexmoor.Backend;
using Lexmoor.Services;
using Motor;

namespace Corvane.Basework.Tests;

public sealed class PrivacyFlowTests : AnalyticsTest
{
    private const string PromptFirst = "determineRegion consentFlow isGDPR consent_prompt att_prompt initAttribution";
    private const string SdkFirst = "determineRegion consentFlow nonGDPR att_prompt initAttribution consent_prompt";
    private const string NoPrompt = "determineRegion consentFlow InitFlow deferredConsent att_prompt initAttribution";

    private readonly List<Step> _steps = [];

    private BaseworkApp App => Platform.App;
    private string StepNames => string.Join(' ', _steps.Select(step => step.Name));
    private static AttributionConfig SdkConfig => new("token", AttributionEnvironment.Sandbox);

    // A locale without a country, as "C" is, leaves the device's region unknown.
    private static string DeviceRegion => Device.LocaleCountry ?? "??";

    [Fact]
    public void EachStartIsJudgedAgainstTheRegionOfTheLastOne()
    {
        (string? Region, bool Gdpr, CheckType Check, ConsentType Consent, string Steps)[] starts =
        [
            (null, false, CheckType.FreshInstall, ConsentType.GdprAssumed, PromptFirst),
            (DeviceRegion, false, CheckType.OfflineToOnlineReturning, ConsentType.NonGdpr, SdkFirst),
            (null, false, CheckType.Returning, ConsentType.NonGdpr, NoPrompt),
            (DeviceRegion, true, CheckType.RegionChange, ConsentType.Gdpr, PromptFirst),
            (DeviceRegion, false, CheckType.Returning, ConsentType.Gdpr, NoPrompt),
            ("ZZ", false, CheckType.RegionChange, ConsentType.NonGdpr, SdkFirst),
        ];
        foreach (var start in starts)
        {
            Serve(start.Region, start.Gdpr);
            StartApp();
            var result = Platform.Await(App.InitializeAdjustWithMaxAdsConsent(SdkConfig), seconds: 3.1);

            Assert.Equal(
                (start.Check, start.Consent, start.Steps),
                (_steps[^1].CheckType, _steps[^1].ConsentType, StepNames)
            );
            Assert.Equal(start.Region ?? "??", result.ServerRegionCode);
            Assert.NotNull(AttributionSdk.Config);
        }
    }

    [Fact]
    public void ABackendThatHangsHoldsTheFlowForThreeSeconds()
    {
        Platform.StopBackend();
        using var silent = new TcpListener(IPAddress.Loopback, Platform.Backend.Address.Port);
        silent.Start();
        StartApp();
        var flow = App.InitializeAdjustWithMaxAdsConsent(SdkConfig);
        Assert.IsType<InvalidOperationException>(
            App.InitializeAdjustWithMaxAdsConsent(SdkConfig).Exception?.InnerException
        );

        // Stepped by hand, because the host would hold its clock for the request.
        while (!flow.IsCompleted && Time.RealElapsed < 10)
        {
            FrameLoop.Step(0.05);
            Platform.Clock.Advance(TimeSpan.FromSeconds(0.05));
            Thread.Sleep(5);
        }

        Assert.InRange(Time.RealElapsed, 3, 3.5);
        Assert.True(App.ConsentInfo.HasConsented);
        Assert.Equal(PromptFirst, StepNames);
    }

    [Fact]
    public void NobodyLogsInBeforeTheFlowAndTheDeviceSecretIsNeverLogged()
    {
        StartApp();
        Run(11);
        Assert.Null(App.Jwt.AccessToken);
        Assert.Equal(
            [LogKind.Warning, LogKind.Error],
            Platform.Logged.Where(line => line.Text.Contains("has not been executed")).Select(line => line.Kind)
        );

        Platform.Await(App.InitializeAdjustWithMaxAdsConsent(SdkConfig));
        Assert.True(Platform.Host.RunUntil(() => App.Jwt.AccessToken is not null));
        Deliver();

        Assert.NotEmpty(Received(AttributionEvent.EventName));
        Assert.NotEmpty(Received(ConsentEvent.EventName));
        var playerId = App.Jwt.AccessToken!.PlayerId;
        Assert.Contains(playerId, File.ReadAllText(AttributionSdk.Sink.FilePath));
        Assert.Contains(
            Platform.Logged,
            line => line.Text.EndsWith("AdjustManager.SetGlobalCallbackParameter: UserId, " + playerId)
        );
        Assert.DoesNotContain(Platform.Logged, line => line.Text.Contains(App.Identity.DeviceId));
    }

    [Fact]
    public void TheIdsGivenToTheSdkAndThoseItAnswersAreLoggedAsTheyAre()
    {
        StartApp();
        using var manager = new AdjustManager(
            App.Identity,
            App.Analytics,
            new AdjustManagerSingleton(new AnsweringConnector()),
            App.Jwt,
            new()
        );

        manager.InitSdk(new(SdkConfig));
        Platform.Host.Step();

        string[] lines =
        [
            "AdjustManager.SetGlobalCallbackParameter: InstallId, " + App.Identity.InstallId,
            "AdjustManager.GetAdId - Finish adid-0123456789abcdef",
            "AdjustManager.GetPlatformAdvertisingId - Android GoogleAdId: gaid-fedcba9876543210",
            "AdjustManager.RecordAdjustIdentifiers - Added googleAdId: gaid-fedcba9876543210",
        ];
        Assert.All(lines, text => Assert.Contains(Platform.Logged, line => line.Text.EndsWith(text)));
    }

    [Fact]
    public void AProviderThatCannotBeMadeStillOpensTheGate()
    {
        StartApp();
        var finished = 0;
        App.ConsentManager.PrivacyFlowFinished += () => throw new IOException();
        App.ConsentManager.PrivacyFlowFinished += () => finished++;

        var result = Platform.Await(
            App.ConsentManager.ExecuteConsentFlow(new AdjustConsentProviderFactory(new(), new()))
        );

        Assert.Equal(new(AttStatus.Unknown, DeviceRegion, "??", "????"), result);
        Assert.Same(result, Platform.Await(App.InitializeAdjustWithMaxAdsConsent(SdkConfig)));
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(12, true, "")]
    [InlineData(18, null, " isGDPR consent_prompt att_prompt")]
    public void ABlockedAgeSkipsThePromptAndMarksTheSessionAsAChilds(int age, bool? isChild, string laterSteps)
    {
        Serve("FR", gdpr: true, ageRestricted: true);
        StartApp();
        AgePlugins.AgeSignals = new ScriptedAgeSignals(callback =>
            callback.OnSuccess(new(UserStatus: 0, AgeLower: age))
        );
        var ageConfig = new AdjustAgeVerificationConfig
        {
            RequiredMinAge = 13,
            OnAgeVerified = result =>
                result.AgeLower < 13 ? AgeVerificationStatus.blocked : AgeVerificationStatus.authorized,
            OnAgeVerificationError = _ => AgeVerificationStatus.unknown,
            BlockingStatuses = [AgeVerificationStatusV2.Blocked],
        };

        Platform.Await(App.InitializeAdjustWithAgeVerification(SdkConfig, ageConfig));

        Assert.Equal(
            "determineRegion consentFlow initAttribution isAgeVerificationRegion ageverification" + laterSteps,
            StepNames
        );
        Assert.Equal(isChild, AttributionSdk.Config?.IsCoppaComplianceEnabled);
        Assert.Contains("session", File.ReadAllText(AttributionSdk.Sink.FilePath));
    }

    [Theory]
    [InlineData("adHealth", "impressionPAID", 0.0015, true)]
    [InlineData("adHealth", "ImpressionPaid", null, false)]
    [InlineData("adHealth", "Clicked", 0.0015, false)]
    [InlineData("adhealth", "ImpressionPaid", 0.0015, false)]
    public void OnlyPaidImpressionsAreReportedAsRevenue(string name, string action, double? revenue, bool isReported)
    {
        StartApp();
        Platform.Await(App.InitializeAdjustWithMaxAdsConsent(SdkConfig));
        var ad = new NamedEvent(name);
        ad.EventData.SetString("action", action);
        ad.EventData.SetDouble("adRevenue", revenue);

        Analytics.Track(ad);

        Assert.Equal(isReported, File.ReadAllText(AttributionSdk.Sink.FilePath).Contains("USD"));
    }

    [Theory]
    [InlineData("""{"CountryCode":"US","WasDetectedFromServer":false,"IsAgeRestricted":true}""", true, false)]
    [InlineData("""{"Version":1,"WasDetectedFromServer":false,"IsAgeRestricted":true}""", false, false)]
    [InlineData("""{"Version":2,"WasDetectedFromServer":true,"IsAgeRestricted":true}""", true, true)]
    [InlineData("{ broken", null, null)]
    public void OlderStoredRegionsAreBroughtUpToDate(string stored, bool? fromServer, bool? ageRestricted)
    {
        StartApp();
        App.Storage.GetStorageHandle(StorageScope.App).SetString(BwStorageKeysInternal.PRIVACY_FLOW_DATA, stored);

        var region = new CachedDataManager(App.Storage).TryLoadCachedData();

        Assert.Equal((fromServer, ageRestricted), (region?.WasDetectedFromServer, region?.IsAgeRestricted));
    }

    /// <summary>Without a region, the backend is down.</summary>
    private void Serve(string? region, bool gdpr, bool ageRestricted = false)
    {
        Platform.StopClient();
        Platform.StopBackend();
        if (region is null)
            return;
        var settings = new
        {
            region = new
            {
                region,
                gdprRequired = gdpr,
                ageVerificationRequired = ageRestricted,
            },
        };
        File.WriteAllText(
            Path.Combine(Platform.BackendFolder, BackendSettings.FileName),
            SerializationUtil.SerializeObject(settings)
        );
        Platform.StartBackend();
    }

    private void StartApp()
    {
        Platform.StartClient(config =>
        {
            config.ConfigureAdjustExtensions(
                new()
                {
                    HandleConsent = true,
                    HandleAgeVerification = true,
                    AutomaticallyReportAdRevenue = true,
                    bwPlayerIdSetEventToken = "player",
                }
            );
            config.ConfigureAgeVerification(new());
            config.ConsentManager.AdSdkStart = () => Task.FromResult(new AdNetworkConfiguration(true));
        });
        _steps.Clear();
        App.ConsentManager.PrivacyFlowStepStarted += _steps.Add;
        App.ConsentManager.PrivacyFlowStepDeferred += _steps.Add;
    }

    [Theory]
    [InlineData(ConsentFlowUserGeography.Gdpr, "gdpr")]
    [InlineData(ConsentFlowUserGeography.Other, "other")]
    [InlineData(ConsentFlowUserGeography.Unknown, "unknown")]
    public async Task TheConsentPromptStartsTheAdSdkAndIsNamedByItsGeography(
        ConsentFlowUserGeography geography,
        string prompt
    )
    {
        var starts = 0;
        var consent = new ConsentManagerConfig
        {
            AdSdkStart = () =>
            {
                starts++;
                return Task.FromResult(new AdNetworkConfiguration(true, ConsentFlowUserGeography: geography));
            },
        };

        Assert.Equal((prompt, 1), ((await new MaxAdsConnector(consent).InitializeMaxSdk()).PromptType, starts));
        await Assert.ThrowsAsync<InvalidOperationException>(new MaxAdsConnector(new()).InitializeMaxSdk);
    }

    private sealed class NamedEvent(string name) : AnalyticEvent(name);

    /// <summary>An SDK that answers every query at once, with ids of a phone's length.</summary>
    private sealed class AnsweringConnector : IAdjustConnector
    {
        public event Action<AttributionRecord?>? AttributionChanged
        {
            add { }
            remove { }
        }

        public void InitSdk(IAdjustConnector.Config config) { }

        public bool TryRequestAppTrackingAuthorization(Action<int> callback) => false;

        public AttStatus GetAppTrackingAuthorizationStatus() => AttStatus.PlatformNotSupported;

        public void RemoveGlobalCallbackParameter(string key) { }

        public void AddGlobalCallbackParameter(string key, string value) { }

        public void GetSdkVersion(Action<string> callback) => callback("test1.0");

        public void GetAdid(Action<string> callback) => callback("adid-0123456789abcdef");

        public void GetAttribution(Action<AttributionRecord?> callback) => callback(null);

        public void Track(string eventToken, params IEnumerable<(string Key, string Value)> parameters) { }

        public void TrackAdRevenue(IAdjustConnector.AdjustAdRevenue revenue) { }

        public void IsEnabled(Action<bool> callback) => callback(true);

        public void GetGoogleAdId(Action<string> callback) => callback("gaid-fedcba9876543210");

        public void EnableCoppaComplianceInDelay() { }

        public void EndFirstSessionDelay() { }
    }
}
