using SystemPath = System.IO.Path;

namespace Vantorra;

/// <summary>A file named by a typed path; its text is the real path.</summary>
public readonly record struct VtFile(VtFilePath Path)
{
    public VtFile(string path, VtPathRoot root)
        : this(new VtFilePath(path, root)) { }

    public VtFile(VtFileName fileName, VtFolder folder)
        : this(Join(folder.Path, fileName)) { }

    public VtPathRoot Root => Path.Root;

    /// <summary>The typed file for a real path that lies below the folder of <paramref name="toRoot"/>.</summary>
    public static VtFile CreateFromAbsolutePath(string absolutePath, VtPathRoot toRoot) =>
        toRoot switch
        {
            VtPathRoot.AbsolutePath => new VtFile(absolutePath, toRoot),
            VtPathRoot.PersistentData
            or VtPathRoot.TemporaryCache
            or VtPathRoot.StreamingAssets
            or VtPathRoot.ProjectFolder => new VtFile(
                absolutePath[(VtPathUtil.ResolvePath("", toRoot).Length + 1)..],
                toRoot
            ),
            VtPathRoot.Resources => throw new Exception("Invalid root Resources"),
            _ => throw new ArgumentOutOfRangeException(nameof(toRoot), toRoot, null),
        };

    public VtFileName GetFileName() => SystemPath.GetFileName(Path.ResolvedPath);

    public VtFileName GetFileNameWithoutExtension() => SystemPath.GetFileNameWithoutExtension(Path.ResolvedPath);

    public string GetExtension() => SystemPath.GetExtension(Path.ResolvedPath);

    /// <summary>The folder that holds the file, or the default value when the path names none.</summary>
    public VtFolder GetFolders() =>
        SystemPath.GetDirectoryName(Path.ResolvedPath) is { Length: > 0 } folder ? new VtFolder(folder, Root) : default;

    public bool Exists() => VtFileUtil.Exists(this);

    public void CreateFolders()
    {
        var folder = GetFolders();
        if (folder != default)
            Directory.CreateDirectory(folder.ToString());
    }

    public async Task CopyToAsync(VtFile toFile, bool ensureFoldersExist = true)
    {
        VtDebug.ThrowIfDefaultValue(this);
        await VtFileUtil.CopyToAsync(this, toFile, ensureFoldersExist);
    }

    public override string ToString() => Path == default ? "" : Path.ResolvedPath;

    private static VtFilePath Join(VtFolderPath folder, string name)
    {
        var relative = folder.RelativePath.PathCombine(name);
        return folder.IsResolved
            ? new VtFilePath(relative, folder.Root, folder.ResolvedPath.PathCombine(name))
            : new VtFilePath(relative, folder.Root, VtPathResolution.Dynamic);
    }
}
