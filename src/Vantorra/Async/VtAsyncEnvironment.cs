namespace Vantorra;

/// <summary>Holds the async system that every wait registers with.</summary>
public static class VtAsyncEnvironment
{
    private static readonly VtStaticField<VtAsyncSystem> _current = new();

    public static VtAsyncSystem? Current => _current.Value;

    internal static VtAsyncSystem Required =>
        Current
        ?? throw new NullReferenceException("There is no async system; call VtAsyncEnvironment.Initialize first.");

    /// <summary>Starts a system on the engine's clock, ticked by the loop runner.</summary>
    public static void Initialize() => Initialize(new VtAsyncSystem(new VtMotorTimeSource(), manuallyTicked: false));

    public static void Initialize(VtAsyncSystem runner) => _current.Value = runner;

    public static void Dispose() => _current.Reset();
}
