using LexmoorSolitaire;

/// <summary>Where the level editor keeps the levels it edits.</summary>
public interface IEditorLevelManager
{
    void DeleteLevel(LxLevelConfig levelConfig);

    void SaveLevel(LxLevelConfig levelConfig);

    LxLevelConfig? LoadLevel(string levlId);

    IReadOnlyList<string> GetLevelsNames();
}
