namespace LexmoorSolitaire;

/// <summary>Presents the memento of the location that a won level has finished.</summary>
public sealed class LxStatePuzzleMementoUnlockedDialog
    : LxStatePuzzleSkippableDialog<LxPuzzleMementoUnlockDialog>,
        ISkippableAnimation
{
    public override Button DefaultBackButton => Dialog.SkipButton;

    protected override UILayerableId DialogLayerableId => UILayerableId.MementoUnlockedDialog;

    public void SkipAnimation()
    {
        if (Dialog.IsInteractable())
            TransitionOut(animate: true);
    }

    protected override void OnStart(VtState? previous)
    {
        Play(LxSoundId.Popup);
        var location = App.Configs.GetLocationList().FindLocationIndexForLevel(MainPath.HighestCompletedLevelIndex);
        OfferSkip(location > SkipConfig.LocationsCompleted || IsFullyUnlocked);
        Layers.PushDisplayState(UILayerableId.DarkeningLayer, UILayerableId.AnimationSkipLayer, DialogLayerableId);
        Dialog.Initialize(Resources.MementoSpriteHandle?.Asset, Resources.PostcardSpriteHandle?.Asset);
        Dialog.TapToSkip.SetActive(AllowTapToSkip);
        OnClick(Dialog.ClaimButton, OnClaimButtonClicked);
        OnClickAnyTime(Dialog.SkipButton, OnSkipClicked);
        if (StartsSkipped())
            TransitionOut(animate: false);
        else
            Dialog.PlayInAsync(SkipToken).Forget();
    }

    private void OnClaimButtonClicked()
    {
        Play(LxSoundId.ChestTada);
        TransitionOut(animate: true);
    }

    private void OnSkipClicked()
    {
        if (BeginSkip())
            TransitionOut(animate: false);
    }

    private void TransitionOut(bool animate)
    {
        TransitionOutStarted = true;
        CloseModalAsync(animate: animate, ct: SkipToken).Forget();
    }
}
