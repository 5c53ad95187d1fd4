/*
 * Runs the piggy bank dialog over home, from its first showing to the purchase. OnStart fills the
 * dialog from the bank and the catalogue, and the greeting waits until the transition has
 * finished. Buying goes through Claim, which shows the reward as a modal and then closes this
 * state too; other buttons just refresh home's piggy button and close. SetForTutorial must be
 * called before the state starts, and holds for one showing.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Explains the piggy bank, and opens it.</summary>
public sealed class LxStateHomePiggyBankDialog : LxStateDialogBase<LxPiggyBankDialog>
{
    private bool _isTutorial;

    private static LxPiggyBankModel Bank => App.GlobalLogic.PiggyBankModel;

    /// <summary>Makes the next showing the bank's introduction.</summary>
    public void SetForTutorial() => _isTutorial = true;

    protected override LxSoundId InTransitionSfx => _isTutorial ? LxSoundId.PiggybankPopup : LxSoundId.PiggybankOffer;

    protected override void OnStart(VtState? previous)
    {
        Dialog.ShowBank(Bank.GetPiggyTier(), Bank.DisplayBankedCoins, Bank.Config.PurchaseMinimumCoins, _isTutorial);
        // Comes after ShowBank, which may have shown the button: without a bundle in the catalogue
        // it must end up hidden at any tier.
        if (App.Configs.GetProductList().TryGetPiggyBankItem(out var bundle))
        {
            Dialog.PurchaseText.ShowPrice(App.ProductPrices, bundle);
            OnClick(Dialog.PurchaseButton, () => Claim(bundle).Forget(), soundsItself: true);
        }
        else
            Dialog.PurchaseButton.SetActiveObj(false);
        base.OnStart(previous);
    }

    protected override void TransitionInFinished() => Dialog.PlayGreeting(Bank.GetPiggyTier());

    protected override void OnStop(VtState? next)
    {
        // Cleared here so that the next showing is an ordinary one again.
        _isTutorial = false;
        App.AdManager?.BlockInterstitialAds = false;
        Dialog.Interactable(false);
        base.OnStop(next);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        View.UpdatePiggyBankButton();
        CloseDialog();
    }

    private async Task Claim(LxProductBundleConfig bundle)
    {
        // Blocks a second press while the purchase and its reward run.
        Dialog.Interactable(false);
        App.GlobalLogic.RefreshShopProductList = true;
        var grant = new PendingGrant(Player.Inventory, () => Player.ShopData.Purchase(bundle, postponeUpdate: true));
        // The coins are held back for the reward dialog to present, while the rest of the grant is
        // redeemed at once.
        var coins = grant.Take(CurrencyRewardType.Coins);
        grant.RedeemRest();
        PlaySound(LxSoundId.PurchaseComplete);
        PlaySound(LxSoundId.PiggybankPurchase);
        View.UpdatePiggyBankButton();
        await PushModalAsync(
            Get<LxStatePiggyBankRewardDialog>(),
            new LxClaimRewardDialog.Payload(CurrencyRewardType.Coins, coins)
        );

        // The reward has flown home, and the bank goes with it.
        Layers.PopState();
        PopModal();
    }
}
