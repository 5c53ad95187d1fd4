/*
 * Identifies a document by collection and name, and carries the schema along for reading it.
 */
namespace Vantorra;

/// <summary>Names one synchronised document.</summary>
public readonly record struct VtSyncDocumentRef(VtSyncCollectionRef Collection, string Name, VtSchema Schema)
{
    public string ServerPath => $"{Collection.Path}/{Name}";

    /// <summary>
    /// Schema is left out, so references to one path are equal whatever their schemas; GetHashCode
    /// must use the same two parts.
    /// </summary>
    public bool Equals(VtSyncDocumentRef other) => Collection == other.Collection && Name == other.Name;

    public override int GetHashCode() => HashCode.Combine(Collection, Name);

    public override string ToString() => $"{ServerPath.ToLogString(wrapInQuotes: true)} ({Schema.SchemaType.Name})";
}
