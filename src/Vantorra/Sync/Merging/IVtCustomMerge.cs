namespace Vantorra;

/// <summary>A record that merges a layer itself instead of field by field.</summary>
public interface IVtCustomMerge
{
    /// <summary>The layer and the snapshot arrive as whole records of the same type, or as null when absent.</summary>
    void OnMerge(object? data, VtMergeDataFlavor dataFlavor, object? originalSnapshot);
}
