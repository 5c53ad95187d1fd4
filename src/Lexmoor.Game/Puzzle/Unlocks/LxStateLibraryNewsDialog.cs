using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>One of the modals after a win: shows what is new in the library, and sends it there on Continue.</summary>
public abstract class LxStateLibraryNewsDialog<TDialog>(
    LxSoundId openSound,
    LxSoundId collectSound,
    LxSoundId landSound
) : LxStatePuzzleSkippableDialog<TDialog>, ISkippableAnimation
    where TDialog : LxLibraryNewsDialog
{
    public override Button DefaultBackButton => AllowTapToSkip ? SkipLayer.SkipButton : Dialog.ContinueButton;

    protected abstract int NewsCount { get; }

    /// <summary>Whether the player knows this dialog well enough to be offered a skip.</summary>
    protected abstract bool MaySkip { get; }

    protected override LxSoundId OpenSfx => openSound;

    private LxPuzzleAnimationsSkipDialog SkipLayer =>
        Layers.Get<LxPuzzleAnimationsSkipDialog>(UILayerableId.AnimationSkipLayer);

    public void SkipAnimation()
    {
        SkipLayer.EnableTapToSkip(false);
        if (BeginSkip())
            TransitionOut();
    }

    protected abstract void ShowNews();

    protected abstract void ClearNews();

    protected override void OnStart(VtState? previous)
    {
        OfferSkip(MaySkip);
        OnClick(Dialog.ContinueButton, () => OnContinueButtonClicked().Forget(), soundsItself: true);
        Dialog.Show(true);
        ShowNews();
        var skipped = StartsSkipped();
        base.OnStart(previous);
        SkipLayer.EnableTapToSkip(AllowTapToSkip);
        if (skipped)
            TransitionOut();
        else if (!AllowTapToSkip)
            // Where the news may not be skipped yet, a tap still hurries them in.
            LxHurry.OnTap(() => IsOnTop && !TransitionOutStarted && !Dialog.IsInteractable());
    }

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.AnimationSkipLayer, DialogId];

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        SkipLayer.EnableTapToSkip(false);
    }

    private async Task OnContinueButtonClicked()
    {
        var dialog = Dialog;
        TransitionOutStarted = true;
        dialog.ContinueButton.Node.SetActive(false);
        dialog.PlayOutAsync(animate: true, SkipToken).Forget();
        PlaySound(collectSound);
        // The news are in the library already: a tap while they fly there hurries them.
        var flying = true;
        LxHurry.OnTap(() => flying && Phase == VtStatePhase.Running);
        await ILxStateRewardDoobers.AnimateDoobers(
            dialog.DoobersController,
            dialog.DoobersTarget,
            NewsCount,
            dialog.DoobersSequence,
            landSound
        );
        flying = false;
        TransitionOut();
    }

    private void TransitionOut()
    {
        TransitionOutStarted = true;
        ClearNews();
        CloseDialog(animate: false);
    }
}
