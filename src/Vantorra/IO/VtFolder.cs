namespace Vantorra;

/// <summary>A folder named by a typed path. Adding text gives a subfolder; adding a <see cref="VtFileName"/> gives a file.</summary>
public readonly record struct VtFolder(VtFolderPath Path)
{
    // Anything this short is a drive or a system folder, never one of ours.
    private const int LongestProtectedPath = 5;

    public VtFolder(string path, VtPathRoot root, VtPathResolution resolution = VtPathResolution.Immediate)
        : this(new VtFolderPath(path, root, resolution)) { }

    public VtPathRoot Root => Path.Root;

    public static VtFolder operator +(VtFolder folder, string? folders) => folder.CreateByAppendingFolders(folders);

    public static VtFile operator +(VtFolder folder, VtFileName fileName) => new(fileName, folder);

    public VtFile AddFile(string name) => new(new VtFileName(name), this);

    public bool Exists() => VtFolderUtil.Exists(this);

    public VtFile[] GetAllFiles(SearchOption option = SearchOption.AllDirectories) =>
        VtFolderUtil.GetFiles(this, "*", option);

    public void Delete(bool recursive)
    {
        if (Root == VtPathRoot.Resources)
            throw new NotSupportedException("Delete is not supported for Resources.");
        if (!Exists())
            return;
        if (Path.ResolvedPath.Length <= LongestProtectedPath)
            throw new Exception($"Invalid {nameof(Delete)} path \"{Path.ResolvedPath}\".");

        Directory.Delete(Path.ResolvedPath, recursive);
    }

    public override string ToString() => Path.ResolvedPath;
}
