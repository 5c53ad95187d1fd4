/*
 * Builds the metadata of a support request with HelpshiftCV and checks which keys it holds. The
 * constructor gives the app a BaseworkApp, which Dispose releases before the base class cleans up.
 * Each row then sets the age verdict and whether the save counts as loaded.
 */
using System.Reflection;
using Corvane.AdMediation;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>What a support request tells of the player: progress only once the age is verified and the save has
/// loaded, the installation otherwise.</summary>
public sealed class SupportMetadataTests : AppTest
{
    public SupportMetadataTests()
    {
        var config = new StartupConfig(AppToken.FromString(ServerSettings.AppToken))
        {
            AppEnv = "prod",
            AppVersion = "1.0.0",
        };
        // No device login is started by itself, so the outcome does not hang on one.
        config.IdentityConfig.AutoDeviceLogin = false;
        App.BWApp = new BaseworkApp(config);
    }

    public override void Dispose()
    {
        App.BWApp.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both conditions must hold for progress to be told; a null verdict, meaning none is known
    /// yet, counts like a restricted one.
    /// </summary>
    [Theory]
    [InlineData(AgeVerificationStatus.authorized, true, true)]
    [InlineData(AgeVerificationStatus.authorized, false, false)]
    [InlineData(AgeVerificationStatus.restricted, true, false)]
    [InlineData(null, true, false)]
    public void ProgressOrTheInstallation(AgeVerificationStatus? age, bool saveLoaded, bool tellsProgress)
    {
        App.AgeVerificationService = new KnownVerdict(age);
        // A new controller has not loaded a save. Otherwise the app keeps the one it was set up
        // with, which the first row shows to count as loaded.
        if (!saveLoaded)
            App.PlayerData = new LxPlayerDataController(App);
        // Calls on the provider land in NoAds.Invoke. DispatchProxy derives a type from NoAds, so
        // that class cannot be sealed.
        var support = new HelpshiftCV(App, DispatchProxy.Create<IAdProvider, NoAds>());

        var config = support.BuildConfigWithUserMetadata("Settings dialog");

        var metadata = Assert.IsType<Dictionary<string, object?>>(config["customMetadata"]);
        Assert.Equal("Settings dialog", metadata["Context"]);
        Assert.Equal(tellsProgress, metadata.ContainsKey("Coins"));
        Assert.Equal(tellsProgress, metadata.ContainsKey("userId"));
        Assert.Equal(!tellsProgress, metadata.ContainsKey("BwId"));
        Assert.Equal(!tellsProgress, metadata.ContainsKey("InstallId"));
    }

    private sealed class KnownVerdict(AgeVerificationStatus? verdict) : ILxAgeVerificationService
    {
        public AgeVerificationStatus? GetAgeVerificationStatus() => verdict;

        /// <summary>
        /// The task cannot carry a null, so a missing verdict becomes unknown.
        /// </summary>
        public Task<AgeVerificationStatus> VerifyAge() => Task.FromResult(verdict ?? AgeVerificationStatus.unknown);

        public void ClearCachedResult() { }
    }

    /// <summary>An ad provider that has shown nothing.</summary>
    public class NoAds : DispatchProxy
    {
        /// <summary>
        /// A value type needs a real default, such as false for a bool, because a null cannot be
        /// unboxed. Void counts as a value type as well but cannot be created, so it gets null.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.ReturnType is { IsValueType: true } type && type != typeof(void)
                ? Activator.CreateInstance(type)
                : null;
    }
}
