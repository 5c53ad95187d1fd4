namespace Motor;

/// <summary>The places that the game reads from and writes to.</summary>
public static class Folders
{
    /// <summary>The data folder as a whole; what lies directly in it outlives a reinstall.</summary>
    public static string Data => Path.GetFullPath(Runtime.Options.DataFolder);

    /// <summary>Save, preferences and caches. Deleting it is a reinstall.</summary>
    public static string Persistent => Path.Combine(Data, "player");

    public static string Cache => Path.Combine(Persistent, "cache");

    /// <summary>The read-only content that ships with the game.</summary>
    public static string Shipped => Runtime.Options.ContentFolder;

    /// <summary>The "content" folder beside the executable or, in a checkout, the nearest one above it.</summary>
    public static string FindShipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
