namespace Vantorra;

/// <summary>Puts all of the framework's static state back when the engine stops, so that it can start again in one process.</summary>
public static class VtDomainReloadManager
{
    private static readonly List<IVtResetOnDomainReload> Items = [];

    static VtDomainReloadManager() => Runtime.Stopped += Reset;

    public static void Add(IVtResetOnDomainReload item)
    {
        // Holders register from static initialisers, and those also run on the threads that read configs.
        lock (Items)
            Items.Add(item);
    }

    public static void Reset()
    {
        IVtResetOnDomainReload[] items;
        lock (Items)
            items = [.. Items];
        foreach (var item in items)
            item.Reset();
    }
}
