/*
 * Gives each test its own engine on a virtual clock, plus doubles for the remote documents and the
 * platform. A test publishes documents on Server and reads them through Provider, which is built
 * over it. Time passes only as the test steps or advances Host, and the doubles take their time
 * from the same clock.
 */
using System.Diagnostics.CodeAnalysis;
using Corvane.Basework;
using Lexmoor.Services;
using Motor;

namespace Corvane.AdMediation.Tests;

/// <summary>An engine on the virtual clock, with remote documents and a platform that the test controls.</summary>
public abstract class RulesTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Server already exists here.
    /// </summary>
    protected RulesTest() => Provider = new RemoteConfigProvider(Server);

    protected HeadlessHost Host { get; } = new();
    protected DocumentServer Server { get; } = new();
    protected StillPlatform Platform { get; } = new();
    protected RemoteConfigProvider Provider { get; }

    public void Dispose()
    {
        // The path is read while the host is up, and the folder removed once the host is gone, so
        // shutdown still finds its files.
        var folder = Folders.Data;
        Host.Dispose();
        TemporaryFolder.Remove(folder);
    }

    /// <summary>
    /// Revenue is per impression while cpm is per thousand, so the default of 2 becomes 0.002.
    /// </summary>
    protected static AdNetworkAd Ad(double cpm = 2, string network = "north", string creative = "one") =>
        new()
        {
            AdUnitIdentifier = "unit",
            Revenue = cpm / 1000,
            NetworkName = network,
            CreativeIdentifier = creative,
        };

    /// <summary>
    /// Each call makes a new manager over the same folder, so a second one can meet what the first
    /// left there.
    /// </summary>
    protected AdHistoryManager OpenHistory() => new(new FileStorage(Path.Combine(Folders.Data, "history")), Platform);

    /// <summary>
    /// Jumps the clock in one go and then runs a single frame, in which whatever has come due is
    /// met together.
    /// </summary>
    protected void Skip(TimeSpan time)
    {
        Host.Clock.Advance(time);
        Host.Step();
    }

    /// <summary>Serves the documents that a test publishes; a query takes <see cref="Latency"/>.</summary>
    protected sealed class DocumentServer : IRemoteConfigManager
    {
        private readonly Dictionary<string, IRemoteConfigManager.RC> _documents = [];

        public event Action? ConfigsChanged;

        public bool RemoteConfigHasAlreadyBeenQueried { get; set; } = true;
        public TimeSpan Latency { get; set; }
        public int Queries { get; private set; }
        public Dictionary<string, int> Variables { get; } = [];

        public void Publish(string name, string json)
        {
            // Stored before the event is raised, so a handler that reads at once gets the new
            // text. An earlier document of that name is replaced.
            _documents[name] = new(json, BWHelpers.GetSha256Hash(json));
            ConfigsChanged?.Invoke();
        }

        public void SetVariable(string name, int value) => Variables[name] = value;

        public bool TryGetConfigs(
            [NotNullWhen(true)] out IReadOnlyDictionary<string, IRemoteConfigManager.RC>? configs
        ) => (configs = _documents) is not null;

        public async Task<IReadOnlyDictionary<string, IRemoteConfigManager.RC>?> TryGetUpdatedConfigs(
            CancellationToken token
        )
        {
            Queries++;
            // Waits on the virtual clock, so a long latency needs the host to be stepped; the
            // default of zero does not wait.
            await Task.Delay(Latency, Time.Provider, token);
            return _documents;
        }
    }

    /// <summary>A platform without a server, whose session the test sets.</summary>
    protected sealed class StillPlatform : IBaseworkProviders, IServerTimeService
    {
        public event IdentityConfig.PlayerIdChangedEventHandler? PlayerIdChanged
        {
            add { }
            remove { }
        }

        public string Session { get; set; } = "first";
        public int ClientSessionElapsedTimeSeconds { get; set; }
        /// <summary>
        /// Throws so that a test which unexpectedly reaches analytics fails there.
        /// </summary>
        public IAnalyticsService Analytics => throw new NotSupportedException();
        public bool IsServerTimeAvailable => false;
        public double SecondsSinceServerTimeSet => 0;
        public TimeSpan DebugServerTimeOffset => default;

        public DateTime GetUtcNow() => Time.UtcNow;

        public string GetClientSessionId() => Session;

        public string GetIdentity() => "player";

        public DateTimeOffset? GetServerTime() => null;

        public DateTimeOffset? GetPlayerServerTime() => null;

        public void UpdateDebugServerTimeOffset(long? timeOffsetSecs) { }
    }
}
