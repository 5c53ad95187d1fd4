/*
 * Connects the game to the support SDK in both directions. Login, ShowConversation and ShowFaq
 * call the SDK, and the last two first build a config that describes the device, the context and
 * either the player's progress or the installation. The SDK calls back through ISupportListener,
 * whose explicit members open help pages, write log lines and supply local settings. Player data
 * is read afresh for each request, so a config reflects the moment at which support was opened.
 */
using System.Globalization;
using Corvane.AdMediation;
using Corvane.Basework;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Opens the FAQ or a support request, with what a supporter needs to know about the player.</summary>
public sealed class HelpshiftCV : ISupportListener
{
    /// <summary>
    /// Marks "no single article" for ShowFaq, so it must not be used as the id of a real one.
    /// </summary>
    public const int WholeFaq = -1;

    private const string HsKeyCustomMetaData = "customMetadata";
    private const string HsKeyTags = "tags";
    /// <summary>
    /// The "R" format writes UTC in the same English form under every culture: 86400 seconds
    /// becomes "Fri, 02 Jan 1970 00:00:00 GMT".
    /// </summary>
    private const string DateFormatString = "R";

    private static readonly VtLogger Logger = new(nameof(HelpshiftCV));

    private readonly LxApp _app;
    private readonly IAdProvider _adProvider;
    private readonly SupportSdk _sdk;

    public HelpshiftCV(LxApp app, IAdProvider adProvider)
    {
        _app = app;
        _adProvider = adProvider;
        // Passing this object makes it the SDK's listener, so the fields are assigned first. The
        // app id and domain are read from the settings once, here.
        _sdk = new SupportSdk(AppId, DomainName, new Dictionary<string, object?> { ["enableLogging"] = true }, this);
        Logger.Log("Support is initialised.");
    }

    public static string DomainName => Settings.Get("support.domain");
    public static string AppId => Settings.Get("support.appId");

    private LxApp App => _app;

    public void Login(string? userId)
    {
        // A null or empty id means that nobody is signed in, so it logs out instead of attempting
        // a login.
        if (string.IsNullOrEmpty(userId))
            _sdk.Logout();
        else if (_sdk.Login(new Dictionary<string, string> { ["userId"] = userId }))
            Logger.Log("Logged in to support.");
        else
            Logger.LogError("Failed to log in to support.");
    }

    public void ShowConversation(string context, IReadOnlyDictionary<string, object?>? additionalMetadata = null)
    {
        Logger.Log("Attempting to show conversation.");
        _sdk.ShowConversation(BuildConfig(context, additionalMetadata));
    }

    public void ShowFaq(
        string context,
        IReadOnlyDictionary<string, object?>? additionalMetadata = null,
        int faqId = WholeFaq
    )
    {
        Logger.Log("Attempting to show general FAQ.");
        var config = BuildConfig(context, additionalMetadata);
        // The default of -1 opens the whole list; an id such as 12 is passed on as the text "12".
        if (faqId == WholeFaq)
            _sdk.ShowFaqs(config);
        else
            _sdk.ShowSingleFaq(faqId.ToString(CultureInfo.InvariantCulture), config);
    }

    /// <summary>
    /// Game progress is told only of a player whose age is verified, once the data has loaded; of anyone else, just the
    /// installation.
    /// </summary>
    public Dictionary<string, object?> BuildConfigWithUserMetadata(string? context)
    {
        // A graphics driver that does not say how much memory its card has gives 0.
        var metadata = new Dictionary<string, object?>
        {
            ["RAM"] = $"{Device.MemoryMb} MB",
            ["VRAM"] = $"{Device.GraphicsMemoryMb ?? 0} MB",
        };
        // A blank context leaves the key out rather than sending an empty value.
        if (!string.IsNullOrWhiteSpace(context))
            metadata["Context"] = context;

        // Both conditions must hold. If PlayerData is null or not yet initialised, even a verified
        // player is described by the installation alone, and the last ad is left out too.
        if (
            App.AgeVerificationService.GetAgeVerificationStatus() == AgeVerificationStatus.authorized
            && App.PlayerData is { Initialized: true } player
        )
        {
            AddProgress(metadata, player);
            AddLastAd(metadata);
        }
        else
            AddInstallation(metadata);
        return new() { [HsKeyCustomMetaData] = metadata, [HsKeyTags] = new List<string>() };
    }

    /// <summary>
    /// Opening a page closes one that is already up, so a second call replaces the first page.
    /// </summary>
    void ISupportListener.ShowPage(SupportPage page) => LxSupportPageView.Open(page);

    void ISupportListener.OnEvent(string name, IReadOnlyDictionary<string, object?> data)
    {
        Logger.Log(name);
        foreach (var (key, value) in data)
            Logger.Log($"{key}: {value}");
    }

    void ISupportListener.OnAuthenticationFailed(string reason) => Logger.LogError($"Authentication failed: {reason}");

    IReadOnlyDictionary<string, object?> ISupportListener.GetLocalConfig() =>
        new Dictionary<string, object?> { ["fullPrivacy"] = true, ["contactUsVisibility"] = 1 };

    private void AddProgress(Dictionary<string, object?> metadata, LxPlayerDataController player)
    {
        metadata["userId"] = App.PlayerId;
        metadata["First played"] = DateTimeOffset
            .FromUnixTimeSeconds(player.MainPath.FirstPlayTimeSecsUtc)
            .ToString(DateFormatString);
        metadata["Level"] = App.GlobalLogic.GetAnalyticsActiveLevelIdentifier();
        metadata["Brilliance"] = player.MainPath.Brilliance.ToString(CultureInfo.InvariantCulture);
        metadata["Coins"] = player.Inventory.Coins.Current;
        metadata["Hearts"] = player.Inventory.Hearts.Current;
        metadata["Stars"] = player.Inventory.Stars.Current;
        // Without an ad manager the key is missing, which differs from false: false says that ads
        // are enabled.
        if (App.AdManager is { } ads)
            metadata["No Ads"] = !ads.AreAdsEnabled();
    }

    /// <summary>
    /// Stands in for AddProgress, so these entries carry no userId, level or balances.
    /// </summary>
    private void AddInstallation(Dictionary<string, object?> metadata)
    {
        var identity = App.BWApp.Identity;
        var install = identity.InstallIdInfo;
        metadata["BwId"] = identity.GetIdentity();
        metadata["InstallId"] = install.InstallId;
        // The device id proves the device at login, so support sees the id that the server gave the device instead.
        metadata["DeviceId"] = App.SyntheticDeviceId;
        metadata["CreatedAtTimestamp"] = install.CreatedAtTimestamp;
        metadata["CreatedType"] = install.CreatedType.ToString();
        metadata["WasCreatedThisSession"] = install.WasCreatedThisSession;
    }

    /// <summary>
    /// Adds the placement in every case, then either the ad's identifiers on success or the outcome
    /// and its errors on failure.
    /// </summary>
    private void AddLastAd(Dictionary<string, object?> metadata)
    {
        var ad = _adProvider.GetLastAdInfo();
        metadata["ad_placement"] = ad?.Placement ?? "No placement provided";
        // With no last ad, or one that has no result, only the placement entry is sent.
        if (ad?.Result is not { } result)
            return;

        if (result.Outcome == ShowAdOutcome.Success)
        {
            // AdDetails may be null even on success; the three keys below are then present with
            // null values.
            metadata["ad_reference"] = result.AdReference.Name;
            metadata["ad_unit_id"] = result.AdDetails?.AdUnitIdentifier;
            metadata["ad_network"] = result.AdDetails?.NetworkName;
            metadata["creative_id"] = result.AdDetails?.CreativeIdentifier;
            return;
        }

        // The two error sources are checked separately, so an entry can hold both, one or neither.
        metadata["ad_outcome"] = result.Outcome.ToString();
        if (result.FailedInfo?.MaxErrorInfo is { } mediationError)
            metadata["ad_mediation_err"] = mediationError.ToString();
        if (result.FailedInfo?.InternalErrorInfo is { } platformError)
            metadata["ad_bw_err"] = platformError.Message;
    }

    private Dictionary<string, object?> BuildConfig(string context, IReadOnlyDictionary<string, object?>? additions)
    {
        var config = BuildConfigWithUserMetadata(context);
        // TryAdd keeps what is already there, so a caller's "tags" or "customMetadata" is dropped
        // without a message and cannot replace the entries built above. Null additions add
        // nothing.
        foreach (var (key, value) in additions ?? new Dictionary<string, object?>())
            config.TryAdd(key, value);
        return config;
    }
}
