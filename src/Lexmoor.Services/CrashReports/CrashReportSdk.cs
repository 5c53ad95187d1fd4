namespace Lexmoor.Services;

/// <summary>The stand-in for an analytics and crash-reporting service, which writes to local files.</summary>
public class CrashReportSdk
{
    public const string LoginEvent = "login";
    private const int MaxLogLines = 32;
    private const int MaxTextLength = 1024;
    private const int MaxCustomKeys = 64;

    // Errors are logged, and so reported, from any thread.
    private readonly Lock _lock = new();
    private readonly Queue<string> _log = [];
    private readonly Dictionary<string, string> _customKeys = [];

    static CrashReportSdk() => Motor.Runtime.Stopped += () => Shared = new CrashReportSdk();

    /// <summary>The service of this run of the engine.</summary>
    public static CrashReportSdk Shared { get; private set; } = new();

    public LocalSink Events { get; } = new("events");
    public LocalSink Crashes { get; } = new("crashes");
    public bool IsCrashCollectionEnabled { get; set; } = true;
    public bool IsAnalyticsCollectionEnabled { get; set; }
    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Goes with every later event and crash report.</summary>
    public string? UserId { get; set; }

    public virtual Task<CrashReportSdkStatus> CheckDependenciesAsync() =>
        Task.FromResult(CrashReportSdkStatus.Available);

    public void LogEvent(string name, params CrashReportParameter[] parameters)
    {
        if (IsAnalyticsCollectionEnabled)
            Events.Write(name, new { userId = UserId, parameters });
    }

    public void SetCustomKey(string key, string? value)
    {
        lock (_lock)
        {
            if (_customKeys.Count < MaxCustomKeys || _customKeys.ContainsKey(key))
                _customKeys[key] = Shorten(value);
        }
    }

    /// <summary>Keeps the line for the next report; only the latest lines are kept.</summary>
    public void Log(string? line)
    {
        lock (_lock)
        {
            if (_log.Count == MaxLogLines)
                _log.Dequeue();
            _log.Enqueue(Shorten(line));
        }
    }

    public void RecordException(Exception exception)
    {
        if (!IsCrashCollectionEnabled)
            return;
        lock (_lock)
            Crashes.Write(
                "exception",
                new
                {
                    userId = UserId,
                    exception = exception.ToString(),
                    keys = _customKeys,
                    log = _log,
                }
            );
    }

    private static string Shorten(string? text) => text?.Length > MaxTextLength ? text[..MaxTextLength] : text ?? "";
}
