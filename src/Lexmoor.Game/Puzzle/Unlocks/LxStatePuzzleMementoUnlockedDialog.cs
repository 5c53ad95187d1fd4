/*
 * Runs the memento dialog from opening to close. OnStart settles whether a skip is allowed, fills
 * the dialog and either closes it at once or leaves it to the claim and skip buttons. Every way
 * out goes through TransitionOut, which marks the exit as started so that a later skip doesn't
 * close it twice.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Presents the memento of the location that a won level has finished.</summary>
public sealed class LxStatePuzzleMementoUnlockedDialog
    : LxStatePuzzleSkippableDialog<LxPuzzleMementoUnlockDialog>,
        ISkippableAnimation
{
    public override Button DefaultBackButton => Dialog.SkipButton;

    public void SkipAnimation()
    {
        if (Dialog.IsInteractable())
            TransitionOut(animate: true);
    }

    protected override void OnStart(VtState? previous)
    {
        var location = App.Configs.GetLocationList().FindLocationIndexForLevel(MainPath.HighestCompletedLevelIndex);
        // Must come before StartsSkipped, which reads the AllowTapToSkip set here.
        OfferSkip(location > SkipConfig.LocationsCompleted || IsFullyUnlocked);
        Dialog.Initialize(
            LxPuzzle.Resources.MementoSpriteHandle?.Asset,
            LxPuzzle.Resources.PostcardSpriteHandle?.Asset
        );
        Dialog.TapToSkip.SetActive(AllowTapToSkip);
        OnClick(Dialog.ClaimButton, OnClaimButtonClicked, soundsItself: true);
        OnClickAnyTime(Dialog.SkipButton, OnSkipClicked);
        var skipped = StartsSkipped();
        base.OnStart(previous);
        if (skipped)
            TransitionOut(animate: false);
        else if (!AllowTapToSkip)
            // Where the memento may not be skipped yet, a tap still hurries it in.
            LxHurry.OnTap(() => IsOnTop && !TransitionOutStarted && !Dialog.IsInteractable());
    }

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.AnimationSkipLayer, DialogId];

    private void OnClaimButtonClicked()
    {
        PlaySound(LxSoundId.ChestTada);
        TransitionOut(animate: true);
    }

    private void OnSkipClicked()
    {
        // BeginSkip returns false when the dialog is already leaving, so that exit is left to
        // finish by itself.
        if (BeginSkip())
            TransitionOut(animate: false);
    }

    private void TransitionOut(bool animate)
    {
        TransitionOutStarted = true;
        // A skip cancels SkipToken, so even an exit asked to animate then closes at once.
        CloseDialog(animate: animate && !SkipToken.IsCancellationRequested);
    }
}
