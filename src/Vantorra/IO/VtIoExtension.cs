namespace Vantorra;

/// <summary>Conversions from text to typed paths, and the joining of folders.</summary>
public static class VtIoExtension
{
    public static VtFile ToAbsoluteFile(this string path) => new(path, VtPathRoot.AbsolutePath);

    public static VtFile ToStreamingAssetsFile(this string path) => new(path, VtPathRoot.StreamingAssets);

    public static VtFileName ToFileName(this string name) => new(name);

    public static VtFolder CreateByAppendingFolders(this VtFolder folder, string? folders) =>
        new(folder.Path.CreatePathByAppendingFolders(folders));

    public static VtFolderPath CreatePathByAppendingFolders(this VtFolderPath folderPath, string? folders) =>
        new(folderPath.RelativePath.PathCombine(folders ?? ""), folderPath.Root);
}
