namespace LexmoorSolitaire;

/// <summary>The level numbers at which a ramp introduces each booster.</summary>
public sealed class LxRampUnlocks
{
    public int WildBoosterUnlockLevel { get; set; }
    public int RemoveCardBoosterUnlockLevel { get; set; }
    public int ShowBestWordUnlockLevel { get; set; }
    public int RandomizerBoosterUnlockLevel { get; set; }
}
