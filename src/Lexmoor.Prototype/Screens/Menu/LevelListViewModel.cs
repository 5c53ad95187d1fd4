/*
 * Gives the level list its models through a cache that belongs to this instance, so making a new
 * view model also starts with no cached levels.
 */
namespace LexmoorPrototype;

/// <summary>The level list's view of the save: the level reached, and the node models.</summary>
public sealed class LevelListViewModel
{
    private readonly LevelListNodeCache _LevelListNodeCache = new();
    private readonly LxMainPathSaveController _levelsSave;

    public LevelListViewModel(
        LxMainPathSaveController levelsSave,
        IUIManager uiManager,
        LevelProgressionInfo levelProgressionInfo
    )
    {
        _levelsSave = levelsSave;
        _LevelListNodeCache.Init(levelsSave, uiManager, levelProgressionInfo);
    }

    /// <summary>
    /// Read from the save on each call, so it follows progress even while cached node models do
    /// not.
    /// </summary>
    public int CurrentLevel => _levelsSave.UnlockedLevelIndex;

    public LevelListNodeCache Cache => _LevelListNodeCache;

    public List<LevelListNodeModel> GetLevelNodesForRange(int start, int endInclusive) =>
        _LevelListNodeCache.GetRange(start, endInclusive);
}
