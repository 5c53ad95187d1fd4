/*
 * Queues reports in memory until the session opens, then writes them to a local sink. Start stores
 * the config and opens the session at once, unless the config asks for a delay; then
 * EndFirstSessionDelay must be called to open it. Both tracking methods go through Report, which
 * picks queue or sink by the session's state. The install time lives in Preferences, outside the
 * session, and decides whether GetAttribution has a record to give.
 */
using Motor;

namespace Lexmoor.Services;

/// <summary>The stand-in for an attribution service: every install is organic, and reports go to a local file.</summary>
public static class AttributionSdk
{
    private const string InstalledAtKey = "attribution.installedAt";
    private const int MaxHeldReports = 1000;

    private static Session _session = new();

    /// <summary>
    /// A stopped engine run drops the config, the global parameters and any reports still held, so
    /// the next run must call Start again. The stored install time is not part of the session.
    /// </summary>
    static AttributionSdk() => Runtime.Stopped += () => _session = new();

    public static LocalSink Sink { get; } = new("attribution");

    /// <summary>Null until <see cref="Start"/>.</summary>
    public static AttributionConfig? Config => _session.Config;

    /// <summary>Only the first call counts. Nothing is written before it, since the player may not have consented.</summary>
    public static void Start(AttributionConfig config)
    {
        if (Config is not null)
            return;
        _session.Config = config;
        if (config.IsFirstSessionDelayEnabled != true)
            EndFirstSessionDelay();
    }

    public static void EndFirstSessionDelay()
    {
        if (Config is not { } config || _session.IsOpen)
            return;
        // Opened before the queue is drained, so Report writes directly from here on. The session
        // line goes first, then the held reports in the order they came.
        _session.IsOpen = true;
        Sink.Write(
            "session",
            new { environment = config.Environment.ToString(), coppa = config.IsCoppaComplianceEnabled }
        );
        while (_session.Held.TryDequeue(out var report))
            Sink.Write(report.Kind, report.Data);

        // Attribution changes once in the life of an install.
        if (Preferences.Has(InstalledAtKey))
            return;
        // Stored before GetAttribution is called, which answers null while the key is missing; the
        // callback's record! relies on this order.
        Preferences.SetString(InstalledAtKey, Time.UtcNow.ToString("O"));
        GetAttribution(record => Log.Guard(config.AttributionChanged, record!));
    }

    public static void EnableCoppaComplianceInDelay()
    {
        // Ignored once the session is open, because the session line has by then been written with
        // the flag's value.
        if (Config is { } config && !_session.IsOpen)
            config.IsCoppaComplianceEnabled = true;
    }

    /// <summary>An event without a token is dropped.</summary>
    public static void TrackEvent(AttributionSdkEvent sdkEvent)
    {
        if (string.IsNullOrEmpty(sdkEvent.Token))
            return;
        // Works on a copy, so an event's own parameters win without changing the global ones:
        // global level=1 with event level=2 reports 2. A held event keeps the globals of the
        // moment it was tracked.
        var parameters = new Dictionary<string, string>(_session.GlobalParameters);
        foreach (var (key, value) in sdkEvent.CallbackParameters)
            parameters[key] = value;
        Report("event", new { token = sdkEvent.Token, parameters });
    }

    public static void TrackAdRevenue(AttributionAdRevenue revenue) => Report("adRevenue", revenue);

    public static void AddGlobalCallbackParameter(string key, string value) => _session.GlobalParameters[key] = value;

    public static void RemoveGlobalCallbackParameter(string key) => _session.GlobalParameters.Remove(key);

    public static void IsEnabled(Action<bool> answer) => answer(Config is not null);

    public static void GetSdkVersion(Action<string> answer) => answer("local1.0");

    public static void GetDeviceId(Action<string> answer) => answer(Config?.ExternalDeviceId ?? "");

    /// <summary>Answers "": a desktop has no advertising id.</summary>
    public static void GetAdvertisingId(Action<string> answer) => answer("");

    public static void GetAttribution(Action<AttributionRecord?> answer) =>
        answer(
            Preferences.Has(InstalledAtKey)
                ? new AttributionRecord
                {
                    TrackerName = "Organic",
                    Network = "Organic",
                    Campaign = "",
                    RawResponse = new Dictionary<string, object?>
                    {
                        ["installed_at"] = Preferences.GetString(InstalledAtKey),
                    },
                }
                : null
        );

    private static void Report(string kind, object data)
    {
        // When the queue is full the newest report is dropped: with 1000 held, the 1001st is lost
        // and the earliest survive.
        if (_session.IsOpen)
            Sink.Write(kind, data);
        else if (_session.Held.Count < MaxHeldReports)
            _session.Held.Enqueue((kind, data));
    }

    private sealed class Session
    {
        public AttributionConfig? Config { get; set; }
        public bool IsOpen { get; set; }
        public Queue<(string Kind, object Data)> Held { get; } = [];
        public Dictionary<string, string> GlobalParameters { get; } = [];
    }
}
