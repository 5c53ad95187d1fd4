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

/// <summary>Records errors, and the keys and log lines that go with them. Null arguments are ignored.</summary>
public interface ICrashlytics
{
    bool IsEnabled { get; }

    void SetCustomKey(string? key, string? value);

    void Log(object? message);

    void LogException(Exception? exception);
}

/// <summary>The whole front end of the crash-report SDK, as start-up sees it.</summary>
public interface IFullFirebaseWrapper : IFirebase, ICrashlytics
{
    Task Init();

    void SetUserId(string userId);
}
