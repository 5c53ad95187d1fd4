/*
 * Accepts every call and discards it, while reporting itself initialized and enabled from
 * construction, so callers need no special case.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The front end of a build with crash reporting switched off.</summary>
public sealed class FirebaseMock : IFullFirebaseWrapper
{
    public bool IsInitialized => true;
    public bool IsEnabled => true;

    /// <summary>
    /// The second is measured by Time.Provider, so replacing that clock changes how long start-up
    /// waits here.
    /// </summary>
    public Task Init() => Task.Delay(TimeSpan.FromSeconds(1), Time.Provider);

    public void SetUserId(string userId) { }

    public void LogEvent(string name) { }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> stringParameters) { }

    public void LogEvent(string name, CrashReportParameter[] parameters) { }

    public void SetCustomKey(string? key, string? value) { }

    public void Log(object? message) { }

    public void LogException(Exception? exception) { }
}
