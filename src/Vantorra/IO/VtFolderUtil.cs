namespace Vantorra;

/// <summary>Tests and lists folders.</summary>
public static class VtFolderUtil
{
    public static readonly VtFile[] EmptyFiles = [];

    public static bool Exists(VtFolder folder)
    {
        VtFileUtil.ThrowIfExistsUnsupported(folder.Root);
        return Directory.Exists(folder.Path.ResolvedPath);
    }

    /// <summary>The matching files, with paths relative to the folder's root; none when the folder is missing.</summary>
    public static VtFile[] GetFiles(VtFolder folder, string searchPattern, SearchOption option) =>
        folder == default || !Exists(folder)
            ? EmptyFiles
            :
            [
                .. Directory
                    .EnumerateFiles(folder.ToString(), searchPattern, option)
                    .Order(StringComparer.Ordinal)
                    .Select(path => VtFile.CreateFromAbsolutePath(path, folder.Root)),
            ];

    public static VtFile[] GetAllFiles(VtFolder folder) => GetFiles(folder, "*", SearchOption.AllDirectories);
}
