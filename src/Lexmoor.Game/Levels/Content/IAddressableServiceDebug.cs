namespace LexmoorSolitaire;

/// <summary>What the developer tools may see and do of the content service.</summary>
public interface IAddressableServiceDebug
{
    LxAddressablesCatalog Catalog { get; }

    string GetKeyName(object? keys);

    bool IsAvailableLocally(IReadOnlyList<string> labels);

    /// <summary>Clears the remote bundles of the labels, or all of them.</summary>
    bool ClearCache(IReadOnlyList<string>? labels = null);

    /// <summary>False when a bundle was being written, and therefore stayed.</summary>
    bool ClearCache(IEnumerable<ResourceLocation> bundles);
}
