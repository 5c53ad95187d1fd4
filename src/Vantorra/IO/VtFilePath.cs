namespace Vantorra;

/// <summary>Where a file is: a root and a path below it, which alone decide equality.</summary>
public readonly record struct VtFilePath
{
    private readonly string? _relativePath;
    private readonly string? _resolvedPath;

    public VtFilePath(string relativePath, VtPathRoot root, VtPathResolution resolution = VtPathResolution.Immediate)
    {
        var dropsExtension = root == VtPathRoot.Resources && resolution != VtPathResolution.PreResolved;
        Root = root;
        _relativePath = relativePath;
        _resolvedPath = VtPathUtil.ResolveOnCreation(
            dropsExtension ? Path.ChangeExtension(relativePath, null) : relativePath,
            root,
            resolution
        );
    }

    internal VtFilePath(string relativePath, VtPathRoot root, string resolvedPath) =>
        (_relativePath, Root, _resolvedPath) = (relativePath, root, resolvedPath);

    public VtPathRoot Root { get; }
    public string RelativePath => _relativePath ?? throw new VtDefaultStructException();
    public string ResolvedPath => _resolvedPath ?? VtPathUtil.ResolvePath(RelativePath, Root);

    public bool Equals(VtFilePath other) => _relativePath == other._relativePath && Root == other.Root;

    public override int GetHashCode() => HashCode.Combine(_relativePath, Root);

    public override string ToString() => ResolvedPath;
}
