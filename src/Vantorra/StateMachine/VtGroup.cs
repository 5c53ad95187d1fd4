namespace Vantorra;

/// <summary>The one resources object of a family of states, reachable by any code while the family's screen is loaded.</summary>
public static class VtGroup<T>
    where T : class
{
    private static readonly VtStaticField<T> _resources = new();

    public static T Resources =>
        _resources.Value ?? throw new InvalidOperationException("State group not initialized.");

    public static bool Exists => !_resources.ValueIsNull();

    internal static void Set(T resources)
    {
        if (Exists)
            throw new InvalidOperationException("Resources already exist");
        _resources.Value = resources ?? throw new ArgumentNullException(nameof(resources));
    }

    /// <summary>Empties the slot; the object itself is left to whoever made it.</summary>
    internal static void Release() => _resources.Value = null;
}
