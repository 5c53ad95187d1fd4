namespace LexmoorSolitaire;

/// <summary>The cheats of a release build: three overrides are remembered, and nothing else has any effect.</summary>
public sealed class LxCheatLogicNoop : ILxCheatLogic
{
    public string? LevelRampOverride { get; set; }
    public LxProductSpecialType ForcedLtoOverride { get; set; }
    public bool PreventMasteryLevelEarthRotation { get; set; }

    // Puzzle shortcuts that a cheat build would watch for; none of them is ever asked for here.
    public bool WinPuzzle => false;
    public bool LosePuzzle => false;
    public bool RestartPuzzle => false;
    public bool NextPuzzle => false;
    public bool PreviousPuzzle => false;

    public void CheatAddPiggyBankCoins(int coins) { }

    public void ResetFreeCoinsGift() { }

    public void ResetFreeHeartsGift() { }

    public void SetRestartPuzzle() { }
}
