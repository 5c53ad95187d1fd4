using Newtonsoft.Json;

namespace LexmoorSolitaire.LevelEditor;

/// <summary>Keeps edited levels as JSON files in one folder, a file per level id.</summary>
public sealed class LeFolderLevelStore(string folder) : IEditorLevelManager
{
    private const string Extension = ".json";

    public string Folder => folder;

    /// <summary>The editor's own folder in the player's data.</summary>
    public static LeFolderLevelStore Default() => new(Path.Combine(Folders.Persistent, "leveleditor"));

    public void DeleteLevel(LxLevelConfig levelConfig)
    {
        var path = PathOf(levelConfig.Id);
        if (File.Exists(path))
            File.Delete(path);
    }

    public void SaveLevel(LxLevelConfig levelConfig)
    {
        Directory.CreateDirectory(folder);
        var path = PathOf(levelConfig.Id);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonConvert.SerializeObject(levelConfig, Formatting.Indented));
        File.Move(temporary, path, overwrite: true);
    }

    public LxLevelConfig? LoadLevel(string levlId)
    {
        var path = PathOf(levlId);
        return File.Exists(path) ? JsonConvert.DeserializeObject<LxLevelConfig>(File.ReadAllText(path)) : null;
    }

    public IReadOnlyList<string> GetLevelsNames() =>
        Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, "*" + Extension)
                    .Select(Path.GetFileNameWithoutExtension)
                    .OfType<string>()
                    .Order(),
            ]
            : [];

    /// <summary>A level id names a file in the folder and nothing else: no folder, no parent, no odd characters.</summary>
    public static bool IsSafeId(string? id) =>
        !string.IsNullOrWhiteSpace(id)
        && id.Trim() == id
        && id.IndexOfAny([.. Path.GetInvalidFileNameChars(), '/', '\\']) < 0
        && id is not ("." or "..");

    private string PathOf(string id) =>
        IsSafeId(id)
            ? Path.Combine(folder, id + Extension)
            : throw new ArgumentException($"'{id}' cannot name a level file.", nameof(id));
}
