namespace Vantorra;

/// <summary>The root folders from which all typed paths are built.</summary>
public static class VtMotorFolders
{
    public static VtFolder PersistentData => new("", VtPathRoot.PersistentData);
    public static VtFolder TemporaryCache => new("", VtPathRoot.TemporaryCache);
    public static VtFolder StreamingAssets => new("", VtPathRoot.StreamingAssets);
    public static VtFolder Resources => new("", VtPathRoot.Resources);
    public static VtFolder ProjectFolder => new("", VtPathRoot.ProjectFolder);
    public static VtFolder AssetsFolder => new("content", VtPathRoot.ProjectFolder);
    public static VtFolder TopLevelResourceFolder => AssetsFolder + "Resources";
}
