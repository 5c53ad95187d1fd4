namespace LexmoorSolitaire;

/// <summary>Opens a chest of several rewards that are already granted but still pending, and flies them home.</summary>
public sealed class LxStateHomeSimpleChestDialog : LxStateHomeDialog<LxClaimSimpleRewardChestDialog>
{
    private Dictionary<CurrencyRewardType, int> _amounts = [];
    private UILayerableId[] _backgroundLayers = [];

    public enum LxChestType
    {
        Default,
        Large,
        Medium,
        Small,
    }

    public sealed record LxSimpleChestReward(CurrencyRewardType RewardType, int Amount);

    /// <param name="BackgroundDisplayStates">The layers to keep in sight behind the chest.</param>
    public sealed record SimpleChestRewardPayload(
        IReadOnlyList<LxSimpleChestReward> Rewards,
        UILayerableId[]? BackgroundDisplayStates,
        LxChestType ChestTier
    );

    protected override UILayerableId DialogId => UILayerableId.ClaimChestRewardDialog;
    protected override UILayerableId[] DisplayState => [.. _backgroundLayers, DialogId, UILayerableId.DooberTargetsHUD];

    private static LxDooberTargetsHUD Boosters => View.Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);

    protected override void OnReset() => (_amounts, _backgroundLayers) = ([], []);

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<SimpleChestRewardPayload>();
        _backgroundLayers = payload.BackgroundDisplayStates ?? [];
        _amounts = payload
            .Rewards.GroupBy(reward => reward.RewardType)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(reward => reward.Amount));

        PlaySound(LxSoundId.Popup);
        Clicks.Bind(Dialog.ClaimButton, () => AnimateRewards().Forget());
        PicturesOf(payload.ChestTier).ShowIn(Dialog);
        Dialog.BannerText.Text = "Chest Reward!";
        TransitionInAsync().Forget();
    }

    protected override Task OnShownAsync() =>
        Dialog.RevealAsync([
            .. _amounts.Take(Dialog.RewardSlots.Count).Select(reward => new InventoryItem(reward.Key, reward.Value)),
        ]);

    private static ChestPictures PicturesOf(LxChestType chestType) =>
        ChestPictures.Of(
            chestType switch
            {
                LxChestType.Default => LxRewardChestType.None,
                LxChestType.Large => LxRewardChestType.Large,
                LxChestType.Medium => LxRewardChestType.Medium,
                LxChestType.Small => LxRewardChestType.Small,
                _ => throw new ArgumentOutOfRangeException(nameof(chestType), chestType, null),
            }
        );

    private static Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> BoosterTargets() =>
        new()
        {
            [CurrencyRewardType.WildCard] = Boosters.WildCardDoober,
            [CurrencyRewardType.RemoveCard] = Boosters.RemoveCardDoober,
            [CurrencyRewardType.Randomizer] = Boosters.RandomizerDoober,
            [CurrencyRewardType.ShowBestWord] = Boosters.ShowBestWordDoober,
        };

    private async Task AnimateRewards()
    {
        Dialog.Interactable(false);
        var targets = BoosterTargets();
        foreach (var (type, target) in targets)
            target.DooberParent.SetActive(_amounts.ContainsKey(type));
        var entrances = Task.WhenAll(Dialog.ClaimAnimation.TryPlayAsync(), Boosters.InAnimation.TryPlayAsync());
        var hasCoins = _amounts.ContainsKey(CurrencyRewardType.Coins);
        if (hasCoins)
            View.Layers.PushDisplayState([.. DisplayState, UILayerableId.CoinsWidgetHud]);
        await entrances;

        await Task.WhenAll(
            Dialog
                .RewardPanels.Where(panel => _amounts.ContainsKey(panel.Type))
                .Select(panel =>
                    HomeRewardFlights.DeliverAsync(View, panel, _amounts[panel.Type], TargetOf(panel.Type))
                )
        );
        foreach (var panel in Dialog.RewardPanels)
            panel.Container.SetParent(Dialog.RewardPool);

        await Boosters.OutAnimation.TryPlayAsync();
        foreach (var target in targets.Values)
            target.DooberParent.SetActive(false);
        if (hasCoins)
            View.Layers.PopState();
        await CloseAsync();

        LxDooberTarget? TargetOf(CurrencyRewardType type) =>
            type == CurrencyRewardType.Coins ? View.DoobersCoins : targets.GetValueOrDefault(type)?.DooberTarget;
    }
}
