namespace LexmoorSolitaire.LevelEditor;

/// <summary>Reads the game data that the editor checks levels against.</summary>
public static class LeConfigManager
{
    private static readonly VtLogger Logger = new("LeConfigManager");

    public static string GetGameDataPath() =>
        VtMotorFolders.StreamingAssets.AddFile(Path.Combine("FromResources", "GameData.json")).Path.ResolvedPath;

    /// <summary>The file's whole text; a missing file is logged and then fails the read.</summary>
    public static string LoadGameData()
    {
        var path = GetGameDataPath();
        if (!File.Exists(path))
            Logger.LogError("Unable to load GameData.json from " + path);
        return File.ReadAllText(path);
    }

    public static TarnwickGameConfig LoadGameConfig() => TarnwickGameConfigReader.Deserialize(LoadGameData());
}
