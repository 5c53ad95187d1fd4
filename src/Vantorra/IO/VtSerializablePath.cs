namespace Vantorra;

/// <summary>A typed path in a form that settings can hold; it resolves only when asked.</summary>
public sealed record VtSerializablePath(VtPathRoot Root, string FileLocator = "")
{
    public static implicit operator string(VtSerializablePath path) => path.FileLocator;

    public VtFilePath ToFilePath() => new(FileLocator, Root);

    public override string ToString() => FileLocator;
}
