using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Sends events to the analytics side of the crash-report SDK.</summary>
public interface IFirebase
{
    bool IsInitialized { get; }

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyDictionary<string, string> stringParameters);

    void LogEvent(string name, CrashReportParameter[] parameters);
}
