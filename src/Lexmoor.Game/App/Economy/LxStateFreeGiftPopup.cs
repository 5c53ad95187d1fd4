namespace LexmoorSolitaire;

/// <summary>Announces currency that has just been given away; claiming it shows the new balance.</summary>
public abstract class LxStateFreeGiftPopup : LxStateEconomyPopup
{
    protected override string ButtonText => "Claim";

    protected abstract LxSoundId ClaimSound { get; }

    protected override bool OkSoundsItself => true;

    // The back key neither claims nor dismisses a gift: the player takes it with a button.
    public override Button? DefaultBackButton => null;

    protected abstract void ShowNewBalance();

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAudioLocator.Sfx.PlaySfx(ClaimSound);
        ShowNewBalance();
        base.OnButtonClick(buttonType);
    }
}
