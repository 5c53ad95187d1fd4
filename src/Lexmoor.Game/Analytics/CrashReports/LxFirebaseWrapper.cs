/*
 * Wraps the crash-report SDK behind one start-up step. Init checks the SDK's dependencies and, if
 * they are available, Start switches collection on and hands over the player id. An id set earlier
 * is held in _userId until then. Events pass only once IsInitialized is true, while keys, log
 * lines and exceptions go straight to the SDK.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The front end of the crash-report SDK; events sent before it is initialised are dropped, errors are not.</summary>
public sealed class LxFirebaseWrapper(CrashReportSdk sdk) : IFullFirebaseWrapper
{
    private readonly VtLogger _logger = new(nameof(LxFirebaseWrapper));
    private string? _userId;
    private bool _isInitializing;
    private bool _isStarted;

    public LxFirebaseWrapper()
        : this(CrashReportSdk.Shared) { }

    /// <summary>
    /// Stays false until Init has left its finally block, even though Start has already set
    /// _isStarted.
    /// </summary>
    public bool IsInitialized => _isStarted && !_isInitializing;
    public bool IsEnabled => sdk.IsCrashCollectionEnabled;

    public async Task Init()
    {
        // An overlapping call waits for the running attempt, then either finds the SDK started or,
        // if that attempt failed, makes its own.
        while (_isInitializing)
            await Task.Yield();
        if (_isStarted)
        {
            _logger.Warn("The crash-report SDK is already initialized");
            return;
        }

        _isInitializing = true;
        try
        {
            var status = await sdk.CheckDependenciesAsync();
            if (status == CrashReportSdkStatus.Available)
                Start();
            else
                _logger.LogError($"Could not resolve the crash-report SDK's dependencies: {status}");
        }
        finally
        {
            // Without this reset, a dependency check that throws would leave later Init calls
            // yielding forever.
            _isInitializing = false;
        }
    }

    public void SetUserId(string userId)
    {
        if (userId == _userId)
            return;
        // The first id replaces a blank one silently; only a change from one real id to another is
        // worth a warning.
        if (!string.IsNullOrWhiteSpace(_userId))
            _logger.Warn($"The player id changed from {_userId} to {userId}");
        _userId = userId;
        if (IsInitialized)
            SetUserIdInternal();
    }

    public void LogEvent(string name) => LogEvent(name, Array.Empty<CrashReportParameter>());

    public void LogEvent(string name, IReadOnlyDictionary<string, string> stringParameters) =>
        LogEvent(name, stringParameters.Select(pair => new CrashReportParameter(pair.Key, pair.Value)).ToArray());

    public void LogEvent(string name, CrashReportParameter[] parameters)
    {
        if (IsInitialized)
            sdk.LogEvent(name, parameters);
        else
            _logger.Warn($"Event {name} was not sent: the crash-report SDK is not initialized");
    }

    public void SetCustomKey(string? key, string? value)
    {
        if (key is not null)
            sdk.SetCustomKey(key, value);
    }

    public void Log(object? message)
    {
        if (message is not null)
            sdk.Log(message.ToString());
    }

    public void LogException(Exception? exception)
    {
        if (exception is not null)
            sdk.RecordException(exception);
    }

    private void Start()
    {
        sdk.IsCrashCollectionEnabled = true;
        sdk.IsAnalyticsCollectionEnabled = true;
        sdk.ReportUncaughtExceptionsAsFatal = false;
        sdk.LogEvent(CrashReportSdk.LoginEvent);
        // Set after the SDK calls, so if one of them throws, the wrapper stays unstarted and Init
        // can be tried again.
        _isStarted = true;
        // Calls the internal method because IsInitialized is still false at this point, and
        // SetUserId would only store the id.
        SetUserIdInternal();
    }

    private void SetUserIdInternal()
    {
        _logger.Log($"Setting user id: {_userId}");
        sdk.UserId = _userId;
    }
}
