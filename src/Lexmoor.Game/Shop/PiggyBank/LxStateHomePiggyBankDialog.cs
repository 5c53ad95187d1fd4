namespace LexmoorSolitaire;

/// <summary>Explains the piggy bank, and opens it.</summary>
public sealed class LxStateHomePiggyBankDialog : LxStateHomeDialog<LxPiggyBankDialog>
{
    private bool _isTutorial;

    public override Button? DefaultBackButton => Dialog.CloseButton;

    protected override UILayerableId DialogId => UILayerableId.PiggyBankDialog;

    private static LxPiggyBankModel Bank => App.GlobalLogic.PiggyBankModel;

    /// <summary>Makes the next showing the bank's introduction.</summary>
    public void SetForTutorial() => _isTutorial = true;

    protected override void OnStart(VtState? previous)
    {
        PlaySound(LxSoundId.Popup);
        PlaySound(_isTutorial ? LxSoundId.PiggybankPopup : LxSoundId.PiggybankOffer);
        Dialog.ShowBank(Bank.GetPiggyTier(), Bank.DisplayBankedCoins, Bank.Config.PurchaseMinimumCoins, _isTutorial);
        if (App.Configs.GetProductList().TryGetPiggyBankItem(out var bundle))
        {
            Dialog.PurchaseText.ShowPrice(bundle);
            Clicks.Bind(Dialog.PurchaseButton, () => Claim(bundle));
        }
        else
            Dialog.PurchaseButton.SetActiveObj(false);
        Clicks.Bind(Dialog.CloseButton, OnCloseButtonClicked);
        TransitionInAsync().Forget();
    }

    protected override Task OnShownAsync()
    {
        Dialog.PlayGreeting(Bank.GetPiggyTier());
        return Task.CompletedTask;
    }

    protected override void OnResume(VtState previous)
    {
        if (previous is not LxStatePiggyBankRewardDialog)
        {
            base.OnResume(previous);
            return;
        }
        View.Layers.PopState();
        PopModal();
    }

    protected override void OnStop(VtState? next)
    {
        _isTutorial = false;
        App.AdManager?.BlockInterstitialAds = false;
        Dialog.Interactable(false);
        base.OnStop(next);
    }

    private void OnCloseButtonClicked()
    {
        View.UpdatePiggyBankButton();
        Close();
    }

    private void Claim(LxProductBundleConfig bundle)
    {
        Dialog.Interactable(false);
        App.GlobalLogic.RefreshShopProductList = true;
        var grant = new PendingGrant(() => Player.ShopData.Purchase(bundle, postponeUpdate: true));
        var coins = grant.Take(CurrencyRewardType.Coins);
        grant.RedeemRest();
        PlaySound(LxSoundId.PurchaseComplete);
        PlaySound(LxSoundId.PiggybankPurchase);
        View.UpdatePiggyBankButton();
        PushWithPayload<LxStatePiggyBankRewardDialog>(new LxClaimRewardDialog.Payload(CurrencyRewardType.Coins, coins));
    }
}

/// <summary>Shows what the piggy bank paid, given as a <see cref="LxClaimRewardDialog.Payload"/>.</summary>
public sealed class LxStatePiggyBankRewardDialog : LxStateHomeClaimDialog<LxClaimRewardDialog>
{
    public override Button? DefaultBackButton => Dialog.ClaimButton;

    protected override UILayerableId DialogId => UILayerableId.PiggyBankRewardDialog;

    protected override void OnStart(VtState? previous)
    {
        var reward = StateMachine.GetPayload<LxClaimRewardDialog.Payload>();
        Present(reward.RewardType, reward.Amount);
    }
}
