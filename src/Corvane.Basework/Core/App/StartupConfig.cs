/*
 * Gathers the app's identity, version, environment and per-service settings, along with the
 * factories of added services. A caller fills it in and registers its services before
 * ServiceContext.Initialize, which copies the registered factories into its table and makes this
 * object available as a service. Service factories then read their settings from it. Validate
 * checks the three values that have no usable default and refills some settings objects.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>All that the platform library must know before it starts.</summary>
public sealed class StartupConfig(AppId appId) : IStartupConfigServices
{
    private Version? _appVersion;

    /// <summary>
    /// The token supplies both the id and the network; the plain AppId constructor leaves AppToken
    /// null.
    /// </summary>
    public StartupConfig(AppToken appToken)
        : this(new AppId(appToken.Value.AppId, appToken.Network)) => AppToken = appToken.Value;

    public IAppAccessToken? AppToken { get; }
    public string AppId { get; set; } = appId.Value;
    public BwAppNetworks AppNetwork { get; } = appId.Network;

    /// <summary>Where the platform service of <see cref="AppNetwork"/> is; it ends in a slash.</summary>
    /// <remarks>Looked up when first read, by the platform client as it is made, which fails on a network it does not know.</remarks>
    public Uri AppNetworkUri => field ??= BwNetworkAddresses.For(AppNetwork);
    public string AppEnv { get; set; } = "";
    public string? AppBuildChannel { get; set; }
    public long? AppBuildNumber { get; set; }
    public string? AppBuildNotes { get; set; }

    /// <summary>Reads as major.minor.build.</summary>
    [DisallowNull]
    public string? AppVersion
    {
        get => _appVersion?.ToString(3);
        set => _appVersion = Version.Parse(value);
    }

    /// <summary>Always in lower case.</summary>
    public string AppPlatform
    {
        get;
        set
        {
            // A blank value is not refused: it is logged as an error and replaced by the running
            // platform's name. The initial value goes straight to the backing field and does not
            // pass through here.
            var isBlank = string.IsNullOrWhiteSpace(value);
            field = isBlank ? BWHelpers.GetRuntimePlatform() : value.ToLowerInvariant();
            if (isBlank)
                CoreLog.LogError($"AppPlatform cannot be set to null or whitespace. Defaulting to value: '{field}'");
        }
    } = BWHelpers.GetRuntimePlatform();

    public NetworkConfig NetworkConfig { get; set; } = new();
    public IdentityConfig IdentityConfig { get; set; } = new();
    public AnalyticsConfig AnalyticsConfig { get; set; } = new();
    public ConsentManagerConfig ConsentManager { get; set; } = new();
    public List<IAnalyticsEventPublisher> CustomAnalyticsPublishers { get; set; } = [];
    public ExperimentsConfig ExperimentsConfig { get; set; } = new();
    public SegmentsConfig SegmentsConfig { get; set; } = new();
    public RemoteConfigConfig RemoteConfigConfig { get; set; } = new();
    public ServerTimeConfig ServerTimeConfig { get; set; } = new();

    /// <summary>
    /// Keeps the order of registration, in which ServiceContext copies the factories into its
    /// overlay.
    /// </summary>
    internal OrderedDictionary<Type, ServiceFactory<IServiceContext>.Factory> ConfiguredServices { get; } = [];

    public void RegisterService<T>(Func<IServiceContext, T> factory)
        where T : class
    {
        // The first registration of a type wins; a later one is logged and dropped without an
        // exception. Clashes with the built-in services are not noticed here but in
        // ServiceContext.AddConfiguredServices.
        if (ConfiguredServices.TryAdd(typeof(T), ServiceFactory<IServiceContext>.Factory.Create(factory)))
            CoreLog.Log("configured factory registered for type " + typeof(T).Name);
        else
            CoreLog.LogError(
                $"could not register configured factory for type {typeof(T).Name}, a service of that type is already registered"
            );
    }

    /// <summary>
    /// Throws at the first missing value, in the order id, version, environment. AppVersion is null
    /// until it has been set, so leaving it out is caught here.
    /// </summary>
    internal void Validate()
    {
        if (string.IsNullOrWhiteSpace(AppId))
            throw new ArgumentException("Basework App requires a valid appId");
        if (string.IsNullOrWhiteSpace(AppVersion))
            throw new ArgumentException("Basework App requires a valid appVersion");
        if (string.IsNullOrWhiteSpace(AppEnv))
            throw new ArgumentException(
                "Basework App requires a valid appEnv; Override by setting AppEnvRequired = false;"
            );
        // A caller may have cleared these; the services read them without checking.
        NetworkConfig ??= new();
        IdentityConfig ??= new();
        CustomAnalyticsPublishers ??= [];
    }
}
