namespace Vantorra;

/// <summary>Where a folder is: a root and a path below it, which alone decide equality.</summary>
public readonly record struct VtFolderPath
{
    private readonly string? _relativePath;
    private readonly string? _resolvedPath;

    public VtFolderPath(string relativePath, VtPathRoot root, VtPathResolution resolution = VtPathResolution.Immediate)
    {
        Root = root;
        _relativePath = relativePath;
        _resolvedPath = VtPathUtil.ResolveOnCreation(relativePath, root, resolution);
    }

    public VtPathRoot Root { get; }
    public string RelativePath => _relativePath ?? throw new VtDefaultStructException();
    public string ResolvedPath => _resolvedPath ?? VtPathUtil.ResolvePath(RelativePath, Root);
    public bool IsResolved => _resolvedPath is not null;

    public bool Equals(VtFolderPath other) => _relativePath == other._relativePath && Root == other.Root;

    public override int GetHashCode() => HashCode.Combine(_relativePath, Root);

    public override string ToString() => ResolvedPath;
}
