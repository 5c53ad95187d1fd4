/*
 * Keeps one model per level index, so repeated requests for a range get the same instances.
 * GetRange builds a missing model from the progression info and the save; its values are a
 * snapshot that stays until an Invalidate method drops it. Init has to come first, as it supplies
 * the save and the UI manager.
 */
namespace LexmoorPrototype;

/// <summary>The node models of the level list, made from the save on first use and dropped when a level changes.</summary>
public sealed class LevelListNodeCache
{
    private IUIManager _UIManager = null!;
    private LxMainPathSaveController _levelsSave = null!;
    private Dictionary<int, LevelListNodeModel> _CachedLevelNodes = [];
    private LevelProgressionInfo _levelProgressionInfo = new();

    public void Init(
        LxMainPathSaveController levelsSave,
        IUIManager uiManager,
        LevelProgressionInfo levelProgressionInfo
    ) => (_levelsSave, _UIManager, _levelProgressionInfo) = (levelsSave, uiManager, levelProgressionInfo);

    public List<LevelListNodeModel> GetRange(int start, int endInclusive)
    {
        var models = new List<LevelListNodeModel>();
        var levels = _levelProgressionInfo.Levels;
        // Clamps both ends: with 10 levels, a range of -2 to 12 gives 0 to 9, and a start past the
        // end gives an empty list.
        for (var index = Math.Max(0, start); index <= endInclusive && index < levels.Count; index++)
        {
            if (!_CachedLevelNodes.TryGetValue(index, out var model))
            {
                var level = levels[index];
                // With 4 unlocked, level 3 is completed, 4 is open and 5 is locked.
                var unlocked = _levelsSave.UnlockedLevelIndex;
                model = new LevelListNodeModel(
                    _UIManager,
                    index,
                    index > unlocked,
                    _levelsSave.GetStarsEarnedForLevel(index),
                    level.Difficulty,
                    level.Goals.Length > 1,
                    _levelsSave.IsBonusGoalComplete(index),
                    index < unlocked
                );
                _CachedLevelNodes[index] = model;
            }
            models.Add(model);
        }
        return models;
    }

    /// <summary>
    /// Drops one model only; when the unlocked index moves, other cached levels keep their old lock
    /// state until dropped too.
    /// </summary>
    public void InvalidateLevel(int level) => _CachedLevelNodes.Remove(level);

    public void InvalidateAll() => _CachedLevelNodes = [];
}
