namespace Vantorra;

/// <summary>Names a collection of synchronised documents.</summary>
public readonly record struct VtSyncCollectionRef(string Path)
{
    public override string ToString() => Path.ToLogString();
}
