using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Opens a chest of several rewards that are already granted but still pending, and flies them home.</summary>
public sealed class LxStateHomeSimpleChestDialog : LxStateDialogBase<LxClaimSimpleRewardChestDialog>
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

    public override Button? DefaultBackButton => null;

    protected override LxSoundId CloseSfx => LxSoundId.None;

    private LxDooberTargetsHUD Boosters => Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);

    protected override void OnReset() => (_amounts, _backgroundLayers) = ([], []);

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<SimpleChestRewardPayload>();
        _backgroundLayers = payload.BackgroundDisplayStates ?? [];
        _amounts = payload
            .Rewards.GroupBy(reward => reward.RewardType)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(reward => reward.Amount));

        OnClick(Dialog.ClaimButton, () => AnimateRewards().Forget());
        PicturesOf(payload.ChestTier).ShowIn(Dialog);
        Dialog.BannerText.Text = "Chest Reward!";
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() =>
        [.. _backgroundLayers, DialogId, UILayerableId.DooberTargetsHUD];

    // The rewards come out of the chest before it can be claimed.
    protected override void TransitionInFinished() => RevealAsync().Forget();

    private async Task RevealAsync()
    {
        Dialog.Interactable(false);
        await Dialog.RevealAsync([
            .. _amounts.Take(Dialog.RewardSlots.Count).Select(reward => new InventoryItem(reward.Key, reward.Value)),
        ]);
        Dialog.Interactable(true);
    }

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

    private Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> BoosterTargets() =>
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
            Layers.PushDisplayState([.. GetDisplayState(), UILayerableId.CoinsWidgetHud]);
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
            Layers.PopState();
        await CloseDialogAsync();

        LxDooberTarget? TargetOf(CurrencyRewardType type) =>
            type == CurrencyRewardType.Coins ? View.DoobersCoins : targets.GetValueOrDefault(type)?.DooberTarget;
    }
}
