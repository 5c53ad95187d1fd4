/*
 * Sums a chest's rewards by type, reveals them and, once claimed, flies them to their counters
 * before closing. OnStart fills the amounts from the payload, and the reveal begins when the
 * entrance has finished, holding input off until the rewards are out. The claim then runs
 * FlyRewardsHomeAsync, which works only on its arguments and home's view, so it does not depend on
 * an instance of this state.
 */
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

    protected override void OnReset() => (_amounts, _backgroundLayers) = ([], []);

    protected override void OnStart(VtState? previous)
    {
        var payload = StateMachine.GetPayload<SimpleChestRewardPayload>();
        _backgroundLayers = payload.BackgroundDisplayStates ?? [];
        // Rewards of one type share a panel: Coins 50, WildCard 1 and Coins 25 become Coins 75 and
        // WildCard 1. The flight later looks up each amount by its panel's type.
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
        // The number of slots caps how many types are revealed: with four slots, a fifth type gets
        // no panel.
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

    private async Task AnimateRewards()
    {
        // The dialog closes only after the flight, because the rewards start from panels inside
        // it.
        await FlyRewardsHomeAsync(Layers, Dialog, _amounts, GetDisplayState());
        await CloseDialogAsync();
    }

    /// <summary>
    /// Claims an opened chest: the rewards fly from their panels to the counters, the targets of the boosters among
    /// them showing for the flight, and the panels go back into the pool. The coins counter joins
    /// <paramref name="displayState"/> while coins fly.
    /// </summary>
    internal static async Task FlyRewardsHomeAsync(
        UILayerStack layers,
        LxClaimSimpleRewardChestDialog dialog,
        IReadOnlyDictionary<CurrencyRewardType, int> amounts,
        UILayerableId[] displayState
    )
    {
        dialog.Interactable(false);
        var boosters = layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);
        Dictionary<CurrencyRewardType, LxDooberTargetsHUD.DooberView> targets = new()
        {
            [CurrencyRewardType.WildCard] = boosters.WildCardDoober,
            [CurrencyRewardType.RemoveCard] = boosters.RemoveCardDoober,
            [CurrencyRewardType.Randomizer] = boosters.RandomizerDoober,
            [CurrencyRewardType.ShowBestWord] = boosters.ShowBestWordDoober,
        };
        // Set both ways, so that a booster missing from this chest has its target hidden instead
        // of keeping whatever state it had.
        foreach (var (type, target) in targets)
            target.DooberParent.SetActive(amounts.ContainsKey(type));
        // Both animations start here but are awaited only after the coins counter has joined the
        // display, so that everything comes in together.
        var entrances = Task.WhenAll(dialog.ClaimAnimation.TryPlayAsync(), boosters.InAnimation.TryPlayAsync());
        var hasCoins = amounts.ContainsKey(CurrencyRewardType.Coins);
        if (hasCoins)
            layers.PushDisplayState([.. displayState, UILayerableId.CoinsWidgetHud]);
        await entrances;
        await VtMotorPhase.Update;

        // The flights run side by side, and the claim goes on when the last has landed. Panels of
        // a type without an amount are filtered out, as the lookup would throw for them.
        await Task.WhenAll(
            dialog
                .RewardPanels.Where(panel => amounts.ContainsKey(panel.Type))
                .Select(panel => HomeRewardFlights.DeliverAsync(View, panel, amounts[panel.Type], TargetOf(panel.Type)))
        );
        // The panels return to the pool only now, since the flights start from them.
        foreach (var panel in dialog.RewardPanels)
            panel.Container.SetParent(dialog.RewardPool);

        await boosters.OutAnimation.TryPlayAsync();
        foreach (var target in targets.Values)
            target.DooberParent.SetActive(false);
        // Undoes the push above; both depend on the same flag, so the layer stack stays balanced.
        if (hasCoins)
            layers.PopState();

        // Coins aim at home's counter and boosters at their own targets. Another type, such as
        // Stars, gets null, and DeliverAsync then releases the amount at once without a flight.
        LxDooberTarget? TargetOf(CurrencyRewardType type) =>
            type == CurrencyRewardType.Coins ? View.DoobersCoins : targets.GetValueOrDefault(type)?.DooberTarget;
    }
}
