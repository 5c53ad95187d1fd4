using Motor;

namespace Corvane.DebugPanels.Logging;

/// <summary>A page whose buttons write every kind of log entry, from the main thread and from the pool.</summary>
internal static class TestLogsPage
{
    public const string Name = "Test Logs";

    public static void Add(IDebugComposer composer)
    {
        composer
            .Page(Name)
            .Group("Log Tests (Main thread)")
            .AddButton("Emit info message", () => Log.Info("Info message"))
            .AddButton("Emit warning message", () => Log.Warning("Warning message"))
            .AddButton("Emit error message", () => Log.Error("Error message"))
            .AddButton("Assertion", () => { })
            .AddButton("Log exception", () => Log.Exception(new InvalidOperationException("Test Exception")));
        composer
            .Page(Name)
            .Group("Log Tests (Background thread")
            .AddButton("Emit info message", EmitLogMessage)
            .AddButton("Emit warning message", EmitWarningMessage)
            .AddButton("Emit error message", EmitErrorMessage)
            .AddButton("Assertion", EmitAssertion)
            .AddButton("Log exception", EmitException);
    }

    public static void EmitLogMessage() => OnPool(() => Log.Info("Info message on background thread"));

    public static void EmitWarningMessage() => OnPool(() => Log.Warning("Warning message on background thread"));

    public static void EmitErrorMessage() => OnPool(() => Log.Error("Error message on background thread"));

    public static void EmitAssertion() { }

    public static void EmitException() =>
        OnPool(() => Log.Exception(new InvalidOperationException("Test Exception on background thread")));

    private static void OnPool(Action write) => ThreadPool.QueueUserWorkItem(_ => write());
}
