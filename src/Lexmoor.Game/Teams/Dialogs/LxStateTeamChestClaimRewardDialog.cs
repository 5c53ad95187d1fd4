/*
 * Presents a claimed chest's contents and waits for the player to take them. On start the state
 * reads the reward from its payload, has the dialog show it and reports it to analytics. A button
 * press then plays the claim animation once and closes the state with true. Items decides which
 * slots appear and what is tracked, so the two agree.
 */
namespace LexmoorSolitaire;

/// <summary>The opened team chest, with what it held.</summary>
public sealed class LxTeamChestRewardDialog : LxUILayerableDialog
{
    private const float SlotSize = 200;

    /// <summary>What a team chest can hold, in the order it shows them.</summary>
    public static readonly CurrencyRewardType[] Kinds =
    [
        CurrencyRewardType.Coins,
        CurrencyRewardType.RemoveCard,
        CurrencyRewardType.Randomizer,
        CurrencyRewardType.ShowBestWord,
    ];

    public readonly LxMultiRewardsPanel Rewards;
    public readonly Label BannerText;
    public readonly TimedController ClaimAnimation;

    public LxTeamChestRewardDialog()
    {
        LayoutScreen(
            Kit.Box(0, 0, Kit.Rays(1400, Theme.Candle.WithAlpha(0.5f)), Kit.Glow(860))
                .At(Anchor.Center, y: 160)
                .As(out Node light),
            Kit.Hero(Art.ChestSmallOpen, 320).At(Anchor.Center, y: 260).As(out Node chest),
            Kit.View(new LxMultiRewardsPanel(SlotSize, columns: Kinds.Length, Kinds), out Rewards)
                .At(Anchor.Center, y: -120)
                .As(out Node rewards),
            Kit.Ribbon("Chest Reward!").At(Anchor.Center, y: 600).As(out Node banner).As(out BannerText),
            Kit.Button("Claim", Tone.Green, out OkButton, ButtonSize.Large).At(Anchor.Center, y: -560)
        );
        // Runs in steps: the background fades in as the banner slides, then the chest appears with
        // light and confetti, then the prizes, and the button last.
        InTransition = Motion
            .FadeIn(Container)
            .With(Motion.SlideIn(banner, Anchor.Top))
            .Then(Motion.Together(Motion.PopIn(chest), Motion.PopIn(light), Motion.Confetti(chest)))
            .Then(Motion.PopIn(rewards))
            .Then(Motion.PopIn(OkButton.Node))
            .On(Container)
            .ToController();
        // Leaves the chest and the prizes in sight, since only the button, banner and light go
        // out.
        ClaimAnimation = Motion
            .Together(
                Motion.Pulse(rewards),
                Motion.PopOut(OkButton.Node),
                Motion.SlideOut(banner, Anchor.Top),
                Motion.FadeOut(light)
            )
            .On(Container)
            .ToController();
    }

    /// <summary>Shows a slot for each kind the reward grants.</summary>
    public void ShowReward(LxTeamsGiftRewardConfig reward) => Rewards.UpdateVisuals(Items(reward));

    /// <summary>
    /// Keeps the order of Kinds and drops amounts of zero or less: 100 coins, no hammers and 2
    /// randomizers give two items, coins first.
    /// </summary>
    public static IEnumerable<InventoryItem> Items(LxTeamsGiftRewardConfig reward) =>
        Kinds.Select(kind => new InventoryItem(kind, AmountOf(reward, kind))).Where(item => item.Amount > 0);

    /// <summary>
    /// A kind outside the four gives 0, which Items then filters out.
    /// </summary>
    public static int AmountOf(LxTeamsGiftRewardConfig reward, CurrencyRewardType kind) =>
        kind switch
        {
            CurrencyRewardType.Coins => reward.Coins,
            CurrencyRewardType.RemoveCard => reward.Hammers,
            CurrencyRewardType.Randomizer => reward.Randomizers,
            CurrencyRewardType.ShowBestWord => reward.ShowBestWord,
            _ => 0,
        };
}

/// <summary>Shows what the team chest held once it is claimed; the goods are the player's already.</summary>
public sealed class LxStateTeamChestClaimRewardDialog : LxStateTeamsDialogBase<LxTeamChestRewardDialog>
{
    /// <summary>
    /// True from the first press on, so that further presses during the animation do nothing.
    /// </summary>
    private bool _claiming;

    protected override UILayerableId[] GetDisplayState() => [UILayerableId.TeamChestDialog, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Nothing else clears the flag, so without this a state started again would ignore its
        // button.
        _claiming = false;
        // A missing payload becomes a new config, which spares ShowReward and Track a null check.
        var reward = StateMachine.GetPayloadAllowNull<LxTeamsGiftRewardConfig>() ?? new LxTeamsGiftRewardConfig();
        Dialog.ShowReward(reward);
        Track(reward);
        base.OnStart(previous);
    }

    private static void Track(LxTeamsGiftRewardConfig reward)
    {
        // Without a team nothing is tracked, though the reward is still shown.
        if (MyTeam is not { } team)
            return;
        var rewards = new LxAnalytics.TrackedTeamRewards();
        // Sends the player's current balance of the kind along with the amount.
        foreach (var item in LxTeamChestRewardDialog.Items(reward))
            rewards.Add(
                item.Type,
                item.Amount,
                Inventory.GetCurrencyController(item.Type.ConvertToInventoryId()).Current
            );
        LxAnalytics.TrackTeamChestReward(TeamsService.Snapshot(team), rewards);
    }

    /// <summary>
    /// The button type is not looked at: whichever button reports here starts the claim.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (!_claiming)
            ClaimAsync().Forget();
    }

    /// <summary>
    /// Grants nothing itself; it only plays the farewell and closes.
    /// </summary>
    private async Task ClaimAsync()
    {
        _claiming = true;
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CollectDailyReward);
        await Dialog.ClaimAnimation.TryPlayAsync();
        // The state may have stopped or been covered while the animation played, and then it must
        // not close a dialog.
        if (Phase == VtStatePhase.Running)
            CloseDialog(true);
    }
}
