namespace LexmoorSolitaire;

/// <summary>Records errors, and the keys and log lines that go with them. Null arguments are ignored.</summary>
public interface ICrashlytics
{
    bool IsEnabled { get; }

    void SetCustomKey(string? key, string? value);

    void Log(object? message);

    void LogException(Exception? exception);
}
