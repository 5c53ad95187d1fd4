namespace Vantorra;

/// <summary>What kind of document is being merged.</summary>
public enum VtMergeDataFlavor
{
    Normal,

    /// <summary>The other side has taken this device's changes up to the snapshot.</summary>
    EndSync,
}

/// <summary>A record that merges a layer itself instead of field by field.</summary>
public interface IVtCustomMerge
{
    /// <summary>The layer and the snapshot arrive as whole records of the same type, or as null when absent.</summary>
    void OnMerge(object? data, VtMergeDataFlavor dataFlavor, object? originalSnapshot);
}
