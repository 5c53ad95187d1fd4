/*
 * Turns the shared mastery dialog flow towards starting: ChangeMode opens a contest where the base
 * would end one, and the mastery play button is animated instead.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Starts a mastery contest.</summary>
public sealed class LxStateMasteryLevelsBegin : LxStateMasteryDialog<LxMasteryLevelsStartDialog>
{
    protected override LxSoundId OpenSfx => LxSoundId.MasteryLevelAvailable;
    protected override LxSubmitButtonFirstTimeAnimator PlayButtonAnimator =>
        View.PlayNextMasteryPuzzleButtonFirstTimeAnimator;

    protected override Task ChangeMode() => App.MasteryLevels.StartMasteryLevelsContest();
}
