namespace LexmoorSolitaire;

/// <summary>Holds the ramps.</summary>
public sealed class LxRampManager
{
    public LxRamp GetMainPathRamp() => new();
}

/// <summary>An ordered run of levels.</summary>
public sealed class LxRamp
{
    public int NumLevels => 1;

    public bool LevelHasBonusGoal(int levelIndex) => false;
}

/// <summary>Loads content.</summary>
public sealed class LxAddressableManager
{
    public LxCardBacksAssets CardBacksAssets { get; } = new();
}
