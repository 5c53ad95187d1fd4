/*
 * Pins the behaviour of LxCheatLogicNoop, the cheat logic that does nothing: apart from three
 * overrides, it drops assignments and answers queries with neutral values. Code that asks for
 * cheats can then run unchanged, without checking whether cheats exist.
 */
using Corvane.DebugPanels.Vars;

namespace LexmoorSolitaire.Tests;

public sealed class CheatLogicTests
{
    private readonly LxCheatLogicNoop _noop = new();
    /// <summary>
    /// Typed as the interface so that the tests go through the members game code would see; _noop
    /// is used directly for the puzzle flags and the gift methods.
    /// </summary>
    private ILxCheatLogic Cheats => _noop;

    [Fact]
    public void Only_the_three_overrides_keep_what_is_assigned()
    {
        // Each value assigned here differs from the neutral one, so a setter that kept it by
        // mistake would show in the checks below.
        Cheats.LevelRampOverride = "mastery";
        Cheats.ForcedLtoOverride = LxProductSpecialType.PiggyBank;
        Cheats.PreventMasteryLevelEarthRotation = true;
        Cheats.SkipExtraSpinRewardedVideos = true;
        Cheats.SimulateNoInternetConnectivity = true;
        Cheats.IgnoreEoc = true;
        Cheats.Teams_SimulateNoTeamsAvailable = true;
        Cheats.ForceRestrictedRegion = true;
        Cheats.ForcedLetterPicker = CheatForcedLetterPicker.v2;
        Cheats.NakamaServerConfig = CheatNakamaServerConfig.InvalidKey;
        Cheats.DailyWordResetOverride = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(
            ("mastery", LxProductSpecialType.PiggyBank, true),
            (Cheats.LevelRampOverride, Cheats.ForcedLtoOverride, Cheats.PreventMasteryLevelEarthRotation)
        );
        Assert.False(Cheats.SkipExtraSpinRewardedVideos || Cheats.SimulateNoInternetConnectivity || Cheats.IgnoreEoc);
        Assert.False(Cheats.Teams_SimulateNoTeamsAvailable || Cheats.ForceRestrictedRegion);
        Assert.Equal(CheatForcedLetterPicker.none, Cheats.ForcedLetterPicker);
        Assert.Equal(CheatNakamaServerConfig.Default, Cheats.NakamaServerConfig);
        Assert.Equal(DateTime.UnixEpoch, Cheats.DailyWordResetOverride);
        // Null is kept as well, so it clears an earlier override.
        Cheats.LevelRampOverride = null;
        Assert.Null(Cheats.LevelRampOverride);
    }

    [Fact]
    public void The_queries_give_the_neutral_answers()
    {
        var debugVar = new BoolDebugVar("Flag");
        Cheats.AddDebugVar("group", debugVar);
        var first = Cheats.GetDebugVarGroup("group");
        var second = Cheats.GetDebugVarGroup("group");

        // Each query gives a new group, and both are empty although a variable was added to that
        // name: AddDebugVar discards it.
        Assert.NotSame(first, second);
        Assert.Empty(first.Concat(second));
        Assert.Equal((LxSpinnerPocket.None, false), Cheats.ForcedDailySpinResult);
        Assert.Null(Cheats.OpenCollectionGiftBox(null!));
        Assert.Null(Cheats.OpenCollectionDuplicatesBox("any"));
        Assert.Equal(default, Cheats.DailyLoginBonusResetTimeOverride);
        Assert.Equal("", Cheats.DebugQueryParameters);
        Assert.False(
            _noop.WinPuzzle || _noop.LosePuzzle || _noop.RestartPuzzle || _noop.NextPuzzle || _noop.PreviousPuzzle
        );
        // These calls must simply not throw, even for a negative amount, and a requested restart
        // must leave the flag false.
        _noop.SetRestartPuzzle();
        _noop.CheatAddPiggyBankCoins(-5);
        _noop.ResetFreeCoinsGift();
        _noop.ResetFreeHeartsGift();
        Assert.False(_noop.RestartPuzzle);
    }
}
