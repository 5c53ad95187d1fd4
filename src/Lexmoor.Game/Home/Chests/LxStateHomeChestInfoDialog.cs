namespace LexmoorSolitaire;

/// <summary>Tells how many stars the chest still needs.</summary>
public sealed class LxStateHomeChestInfoDialog : LxStateDialogBase<LxChestInfoDialog>
{
    protected override UILayerableId[] GetDisplayState() => OverHud;

    protected override void OnStart(VtState? previous)
    {
        // Closing sounds, so Okay does not click as well.
        OnClick(Dialog.ConfirmButton, () => CloseDialog(), soundsItself: true);
        Dialog.ShowProgress(
            Player.Metagame.PreviouslyCollectedStarsAmount,
            LxHome.Resources.RewardChestModel.GetRewardChest()
        );
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();
}
