namespace Vantorra;

/// <summary>A state that shares one resources object with every other state of the same <typeparamref name="T"/>.</summary>
public abstract class VtGroupState<T> : VtState
    where T : class
{
    private static readonly VtStaticField<T> _resources = new();

    protected static T Resources =>
        _resources.Value ?? throw new InvalidOperationException("State group not initialized.");

    protected static bool ResourcesExist() => !_resources.ValueIsNull();

    protected static void SetResources(T resources)
    {
        if (ResourcesExist())
            throw new InvalidOperationException("Resources already exist");
        _resources.Value = resources ?? throw new ArgumentNullException(nameof(resources));
    }

    /// <summary>Lets go of the resources, disposing them if they can be.</summary>
    protected static void ReleaseResources()
    {
        (_resources.Value as IDisposable)?.Dispose();
        _resources.Value = null;
    }
}
