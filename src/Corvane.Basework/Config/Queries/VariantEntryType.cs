namespace Corvane.Basework;

/// <summary>Whether a variant came with its data or was only named by its hash.</summary>
public enum VariantEntryType
{
    HashOnly,
    Data,
}
