namespace Vantorra;

/// <summary>What kind of document is being merged.</summary>
public enum VtMergeDataFlavor
{
    Normal,

    /// <summary>The other side has taken this device's changes up to the snapshot.</summary>
    EndSync,
}
