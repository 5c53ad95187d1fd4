namespace Vantorra;

/// <summary>A state that shares one resources object with every other state of the same <typeparamref name="T"/>.</summary>
public abstract class VtGroupState<T> : VtState
    where T : class
{
    protected static T Resources => VtGroup<T>.Resources;

    protected static bool ResourcesExist() => VtGroup<T>.Exists;

    protected static void SetResources(T resources) => VtGroup<T>.Set(resources);

    /// <summary>Empties the shared slot, so that the next entry into the group can set new resources.</summary>
    protected static void ReleaseResources() => VtGroup<T>.Release();
}
