namespace Vantorra.Tests;

/// <summary>A record that merges itself and notes which record the merger was working in when it was reached.</summary>
[Synchronized]
public sealed class ParentProbe : IVtCustomMerge
{
    [ThreadStatic]
    public static VtJsonMerger? Merger;

    [Synchronized]
    public int Value;

    [Local]
    public object? SeenParent;

    public void OnMerge(object? data, VtMergeDataFlavor dataFlavor, object? originalSnapshot) =>
        SeenParent = Merger!.Parent.Instance;
}
