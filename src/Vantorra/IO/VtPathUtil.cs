namespace Vantorra;

/// <summary>The one set of rules by which a root and a relative path become a real path.</summary>
public static class VtPathUtil
{
    private const string SceneExtension = ".scene";

    /// <summary>
    /// The folder that holds the shipped content folder, whatever folder the game was started from; absolute, so that
    /// release tooling writes into the checkout and not below the working directory.
    /// </summary>
    public static VtFolder ProjectFolder =>
        Absolute(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folders.Shipped))) ?? "");
    public static VtFolder PersistentDataFolder => Absolute(Folders.Persistent);
    public static VtFolder TemporaryCacheFolder => Absolute(Folders.Cache);
    public static VtFolder StreamingAssetsFolder => Absolute(Folders.Shipped);

    public static string ResolvePath(string pathComponents, VtPathRoot root) =>
        root switch
        {
            VtPathRoot.AbsolutePath or VtPathRoot.Resources or VtPathRoot.Addressable => pathComponents,
            VtPathRoot.PersistentData => PersistentDataFolder.AddFile(pathComponents).ToString(),
            VtPathRoot.TemporaryCache => TemporaryCacheFolder.AddFile(pathComponents).ToString(),
            VtPathRoot.StreamingAssets => StreamingAssetsFolder.AddFile(pathComponents).ToString(),
            VtPathRoot.ProjectFolder => ProjectFolder.AddFile(pathComponents).ToString(),
            VtPathRoot.ScenePath => $"Assets/{pathComponents}{SceneExtension}",
            _ => throw new ArgumentOutOfRangeException(nameof(root), root, "Invalid VtPathRoot"),
        };

    /// <summary>The resolved path that a new path value keeps; null when it resolves on every read.</summary>
    internal static string? ResolveOnCreation(string path, VtPathRoot root, VtPathResolution resolution) =>
        resolution switch
        {
            _ when root == VtPathRoot.AbsolutePath => path,
            VtPathResolution.Immediate => ResolvePath(path, root),
            VtPathResolution.Dynamic => null,
            VtPathResolution.PreResolved => path,
            _ => throw new ArgumentOutOfRangeException(nameof(resolution), resolution, null),
        };

    private static VtFolder Absolute(string path) =>
        new(Path.TrimEndingDirectorySeparator(path), VtPathRoot.AbsolutePath);
}
