/*
 * Pins down which game states stop the level's timers. A table pairs each state type with the
 * expected answer, and a single theory asks the timer base class about an instance of it. The four
 * states of play let the clock run, as do the shop, coin and age check dialogs.
 */
namespace LexmoorSolitaire.Tests;

public sealed class PlayClockTests : AppTest
{
    // The level's timers stand under the level's own states that are not play, and run under dialogs of other kinds.
    public static TheoryData<Type, bool> States =>
        new()
        {
            { typeof(LxStatePuzzleUserInput), false },
            { typeof(LxStatePuzzleTurnEnd), false },
            { typeof(LxStatePuzzleTurnStart), false },
            { typeof(LxStatePuzzleWildBooster), false },
            { typeof(LxStatePuzzleStart), true },
            { typeof(LxStatePuzzleLevelComplete), true },
            { typeof(LxStatePuzzleMenuDialog), true },
            { typeof(LxStatePuzzleMenuRestartConfirmDialog), true },
            { typeof(LxStateEndGameConfirmDialog), true },
            { typeof(LxStatePuzzleDictionaryDialog), true },
            { typeof(LxStateMoreCardsDialog), true },
            { typeof(LxStatePuzzleVictoryDialog), true },
            { typeof(LxStatePuzzleCardSaverConfirmDialog), true },
            { typeof(LxStateShopDialog), false },
            { typeof(LxStateStartInsufficientCoins), false },
            { typeof(LxStateAgeVerificationCheck), false },
        };

    /// <summary>
    /// Each state is only constructed, through its parameterless constructor, and is not entered
    /// here, so the answer cannot depend on any setup that entering would do.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void OnlyTheLevelsOwnStatesOutsidePlayHoldItsTimers(Type state, bool holds) =>
        Assert.Equal(holds, LxStatePuzzleTimerBase.HoldsTheClock((VtState)Activator.CreateInstance(state)!));
}
