using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>An ordered run of levels, loaded in chunks on demand. Level indexes count from 0; one outside the ramp throws.</summary>
public interface ILxRamp
{
    string Id { get; }
    LxTutorialConfig PuzzleTutorialConfig { get; }
    LxTutorialConfig HomeTutorialConfig { get; }
    LxRampMetaData Metadata { get; }
    LxRampUnlocks Unlocks { get; }
    int NumLevels { get; }

    bool IsRampChunkLoaded(int levelIndex);

    Task<LxRampChunk> LoadRampChunkAsync(int rampChunkIndex);

    /// <summary>Loads the ramp chunks up to a level that are on the device, and then that level's own level chunk.</summary>
    Task LoadAvailableRampChunksAsync(int levelIndex);

    Task LoadRampChunkForLevelAsync(int levelIndex);

    /// <summary>The keys of the level's ramp chunk and of that chunk's level chunks.</summary>
    List<string> GetAssetKeys(int levelIndex);

    List<string> GetLevelChunkKeys(int levelIndex);

    bool IsLevelAvailableLocally(int levelIndex);

    /// <summary>As <see cref="GetAssetKeys"/>, with the ramp's tutorials.</summary>
    List<string> GetAssetsKeysForLevel(int levelIndex);

    /// <summary>The level is shared with the ramp: clone it before changing it.</summary>
    Task<LxLevel> GetLevelAsync(int levelIndex, VtStopwatch? timer = null);

    Task<LxLevel> GetLevelByIdAsync(string levelId);

    /// <summary>Throws unless the level's ramp chunk is loaded.</summary>
    bool LevelHasBonusGoal(int levelIndex);

    /// <summary>False while the level's ramp chunk is not loaded.</summary>
    bool TryGetLevelDifficulty(int levelIndex, [NotNullWhen(true)] out LxLevelDifficulty? difficulty);

    Task<LxLevelDifficulty> GetLevelDifficultyAsync(int levelIndex);

    void Clear();

    Task ClearAsync();
}
