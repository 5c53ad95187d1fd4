namespace LexmoorSolitaire;

/// <summary>Shows what the team chest held once it is claimed, and flies the coins to their counter and the boosters to
/// the Home tab. The goods are the player's already; the counters hold them back until they land.</summary>
public sealed class LxStateTeamChestClaimRewardDialog : LxStateTeamsDialogBase<LxTeamChestRewardDialog>
{
    private bool _claiming;
    private LxTeamsGiftRewardConfig _reward = new();

    // The screen goes quietly once the rewards have landed.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.TeamChestDialog, DialogId, UILayerableId.DooberTargetsHUD];

    private void ActivateDooberTargets(LxDooberTargetsHUD hud) =>
        hud.SetDooberTargetVisibility(
            showBestWord: _reward.ShowBestWord > 0,
            randomizer: _reward.Randomizers > 0,
            removeCard: _reward.Hammers > 0,
            wildCard: _reward.WildCards > 0,
            teamPoints: false
        );

    private static void TurnOffDooberTargets(LxDooberTargetsHUD hud) =>
        hud.SetDooberTargetVisibility(false, false, false, false, false);

    private LxDooberTargetsHUD Boosters => Layers.Get<LxDooberTargetsHUD>(UILayerableId.DooberTargetsHUD);

    protected override void OnStart(VtState? previous)
    {
        _claiming = false;
        _reward = StateMachine.GetPayloadAllowNull<LxTeamsGiftRewardConfig>() ?? new LxTeamsGiftRewardConfig();
        Dialog.ShowReward(_reward);
        Track(_reward);
        base.OnStart(previous);
    }

    private static void Track(LxTeamsGiftRewardConfig reward)
    {
        if (MyTeam is not { } team)
            return;
        var rewards = new LxAnalytics.TrackedTeamRewards();
        foreach (var item in LxTeamChestRewardDialog.Items(reward))
            rewards.Add(
                item.Type,
                item.Amount,
                Inventory.GetCurrencyController(item.Type.ConvertToInventoryId()).Current
            );
        LxAnalytics.TrackTeamChestReward(TeamsService.Snapshot(team), rewards);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (!_claiming)
            OnClaimButtonPressedRewards().Forget();
    }

    private async Task OnClaimButtonPressedRewards()
    {
        _claiming = true;
        Dialog.Interactable(false);

        // Each booster lands on its own target in the tray at the foot of the screen; a wild card shows its target
        // too, though the chest does not grant one.
        var boosters = Boosters;
        ActivateDooberTargets(boosters);
        var entrances = Task.WhenAll(Dialog.ClaimAnimation.TryPlayAsync(), boosters.InAnimation.TryPlayAsync());

        // With coins, their counter comes into sight so that they can be seen to land.
        var hud = Layers.Get<LxCoinsHudDialog>(UILayerableId.CoinsWidgetHud);
        var withCoins = _reward.Coins > 0;
        if (withCoins)
        {
            Dialog.Interactable(false);
            Layers.PushDisplayState([.. GetDisplayState(), UILayerableId.CoinsWidgetHud]);
            hud.CoinsWidget.UpdateFromPlayerData();
        }
        await entrances;

        // Each flight releases its goods as it lands, and also when it is cut short.
        await Task.WhenAll(
            LxTeamChestRewardDialog
                .Items(_reward)
                .Select(item =>
                    ILxStateRewardDoobers.AnimateDoobers(
                        item.Type,
                        item.Amount,
                        Dialog.Rewards.GetPanel(item.Type).Doober,
                        TargetOf(item.Type),
                        Inventory,
                        hud.CoinsWidget
                    )
                )
        );
        if (Phase != VtStatePhase.Running)
            return;
        // The prizes have landed, and go from the screen before the tray leaves.
        Dialog.Rewards.HideVisuals();
        await boosters.OutAnimation.TryPlayAsync();
        TurnOffDooberTargets(boosters);
        if (withCoins)
            Layers.PopState();
        CloseDialog(true);

        ILxDooberTarget TargetOf(CurrencyRewardType type) =>
            type switch
            {
                CurrencyRewardType.Coins => hud.CoinsWidget.DooberTarget,
                CurrencyRewardType.RemoveCard => boosters.RemoveCardDoober.DooberTarget,
                CurrencyRewardType.Randomizer => boosters.RandomizerDoober.DooberTarget,
                CurrencyRewardType.ShowBestWord => boosters.ShowBestWordDoober.DooberTarget,
                _ => LxHome.View.NavBar.HomeTarget,
            };
    }
}
