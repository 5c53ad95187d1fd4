namespace LexmoorSolitaire;

/// <summary>
/// The chest that a day of the daily word's streak gives when it holds several rewards. The claim has granted them,
/// pending, already; this opens the chest over the daily word dialog and flies them home.
/// </summary>
public sealed class LxStateDailyWordClaimChestDialog : LxStateHomeGroup
{
    private readonly ClickBindings _clicks = new();
    private Dictionary<CurrencyRewardType, int> _amounts = [];
    private bool _claiming;

    // The daily word dialog stays in sight behind the chest, dimmed, so that the rewards do not mix with its text.
    private static UILayerableId[] DisplayState =>
        [UILayerableId.DailyWordDialog, UILayerableId.ClaimChestRewardDialog, UILayerableId.DooberTargetsHUD];

    private LxClaimSimpleRewardChestDialog Dialog =>
        Layers.Get<LxClaimSimpleRewardChestDialog>(UILayerableId.ClaimChestRewardDialog);

    /// <summary>
    /// What the chest shows and flies, one amount for each type, in the order the rewards come. Two rewards of one type
    /// make one panel of their total: both were granted, so both must come out of the chest.
    /// </summary>
    public static Dictionary<CurrencyRewardType, int> Contents(IEnumerable<LxDailyWordReward> rewards)
    {
        Dictionary<CurrencyRewardType, int> amounts = [];
        foreach (var reward in rewards)
            amounts[reward.RewardType] = amounts.GetValueOrDefault(reward.RewardType) + reward.Amount;
        return amounts;
    }

    protected override void OnStart(VtState? previous)
    {
        _amounts = Contents(StateMachine.GetPayload<IReadOnlyList<LxDailyWordReward>>());
        _claiming = false;
        PlaySound(LxSoundId.Popup);
        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        _clicks.Bind(dialog.ClaimButton, () => ClaimAsync().Forget(), when: () => IsOnTop && dialog.IsInteractable());
        Layers.PushDisplayState(DisplayState);
        ChestPictures.Of(LxRewardChestType.Small).ShowIn(dialog);
        dialog.BannerText.Text = "Chest Reward!";
        OpenAsync().Forget();
    }

    protected override void OnStop(VtState? next)
    {
        _clicks.Clear();
        _amounts = [];
    }

    private async Task OpenAsync()
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        await dialog.InTransition.TryPlayAsync();
        await dialog.RevealAsync([
            .. _amounts.Take(dialog.RewardSlots.Count).Select(reward => new InventoryItem(reward.Key, reward.Value)),
        ]);
        dialog.Interactable(true);
    }

    private async Task ClaimAsync()
    {
        if (_claiming)
            return;
        _claiming = true;
        var dialog = Dialog;
        await LxStateHomeSimpleChestDialog.FlyRewardsHomeAsync(Layers, dialog, _amounts, DisplayState);
        await dialog.OutTransition.TryPlayAsync();
        Layers.PopState();
        PopModal();
    }
}
