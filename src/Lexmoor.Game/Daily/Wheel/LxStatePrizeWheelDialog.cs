using System.Globalization;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>The prize wheel: the free spin turns by itself, and after it one more spin can be had for a video.</summary>
/// <remarks>The prize is rolled and granted before the wheel turns; the turn only shows it, so a quit loses nothing.</remarks>
public sealed class LxStatePrizeWheelDialog : LxStateDialogBase<LxPrizeWheelDialog>
{
    private const float TickSlowest = 0.7f;
    private const float TickSlow = 1.68f;
    private const float AtRest = 0.002f;

    private readonly Random _random = Dice.Create();
    private Payload _payload = new(false, false);
    private float _spinMultiplier;
    private float _superSpinMultiplier;

    public sealed record Payload(bool IsDailySpin, bool ShowShopUI);

    public override Button? DefaultBackButton =>
        Dialog.SuperCloseButton.Node.ActiveSelf ? Dialog.SuperCloseButton : Dialog.CloseButton;

    // An extra spin opens straight on the super wheel, which brings itself in with its own sound.
    protected override LxSoundId OpenSfx => _payload.IsDailySpin ? LxSoundId.None : LxSoundId.SuperSpin;

    private LxNotificationToggleWidget NotificationToggle => Dialog.NotificationToggle;

    private static LxDailySpinnerConfig Spinner => App.Configs.GetDailySpinnerConfig();

    /// <summary>The shop that the wheel lies over, the shop dialog's or the shop tab's, with a coins counter of its own.</summary>
    private LxShopPanel Shop =>
        _payload.ShowShopUI ? Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog) : LxHome.Resources.Shop.ShopPanel;

    /// <summary>The layers under the wheel that stay in sight with it: home's counters, and the shop dialog when the
    /// wheel was opened from it; the shop tab is not a layer and stays in sight by itself, and its title bar gives
    /// home's counters its place while the wheel is open. The wheel dims them itself.</summary>
    protected override UILayerableId[] GetDisplayState() =>
        _payload.ShowShopUI
            ? [.. LxHomeView.Hud, UILayerableId.IAPShopDialog, DialogId]
            : [.. LxHomeView.Hud, DialogId];

    protected override void OnStart(VtState? previous)
    {
        _payload = StateMachine.GetPayloadAllowNull<Payload>() ?? new(false, false);
        var dialog = Dialog;
        dialog.ShowUnderPrize(false);
        NotificationToggle.SetInitialState();
        NotificationToggle.ToggleStatus(false);
        dialog.ShowWheel(super: !_payload.IsDailySpin);
        dialog.DeveloperReadout.Node.SetActive(Cheat.LxDevMenu.IsPrizeWheelReadoutOn());
        OnClick(dialog.RewardedVideoButton, () => OnRewardedVideoClicked().Forget());
        // Closing sounds the close itself.
        OnClick(dialog.SuperCloseButton, () => OnButtonClick(ButtonType.Cancel), soundsItself: true);
        OnClick(NotificationToggle.ToggleButton, () => TryEnableNotificationsAsync().Forget());
        // The wheel stays in sight, undimmed, under the perks.
        OnClick(
            dialog.TeamTierPerkPanel.TeamPerkTooltipButton,
            () =>
                PushModal(
                    Get<LxStateHomeTeamTierPerksPanel>()
                        .Over(UILayerableId.DarkeningLayer, UILayerableId.PrizeWheelDialog)
                )
        );

        _spinMultiplier = MultiplierOf(LxTeamLeaguesServerConfig.MultiplierType.Spinner);
        _superSpinMultiplier = MultiplierOf(LxTeamLeaguesServerConfig.MultiplierType.SuperSpinner);
        ShowPrizes(dialog, dialog.WheelConfig, spinCount: 0, _spinMultiplier);
        ShowPrizes(dialog, dialog.SuperWheelConfig, spinCount: 1, _superSpinMultiplier);
        ShowPerk(super: !_payload.IsDailySpin);
        if (!_payload.ShowShopUI)
            Shop.ShowTitleBarContent(false);
        base.OnStart(previous);
        RefreshCounters();
    }

    protected override void OnStop(VtState? next)
    {
        if (!_payload.ShowShopUI)
            Shop.ShowTitleBarContent(true);
        base.OnStop(next);
    }

    protected override TimedController? OnCheckAlternateInTransition() =>
        _payload.IsDailySpin ? null : Dialog.SuperSpinIN;

    protected override void TransitionInFinished() => EnterAsync().Forget();

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        RefreshCounters();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType != ButtonType.Cancel)
            return;
        LxAnalytics.TrackDailySpinClosed(extraSpin: true, noMoreSpins: false);
        CloseDialog();
    }

    protected override async Task TransitionOutAsync(bool animate)
    {
        await base.TransitionOutAsync(animate);
        RefreshShopSpinners();
    }

    private static float MultiplierOf(LxTeamLeaguesServerConfig.MultiplierType type) =>
        App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(type, out _, out _) ?? 0;

    /// <summary>The team league's bonus for the wheel on show.</summary>
    private void ShowPerk(bool super)
    {
        var type = super
            ? LxTeamLeaguesServerConfig.MultiplierType.SuperSpinner
            : LxTeamLeaguesServerConfig.MultiplierType.Spinner;
        var tier = 0;
        var name = "";
        var multiplier = App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(type, out tier, out name) ?? 0;
        Dialog.TeamTierPerkPanel.SetupTeamTierPerkWidget(
            multiplier,
            tier,
            name,
            super ? "Super Spinner Bonus +{0}%" : "Spinner Bonus +{0}%"
        );
    }

    private static void ShowPrizes(
        LxPrizeWheelDialog dialog,
        List<LxWheelPrizeConfiguration> pockets,
        int spinCount,
        float multiplier
    )
    {
        foreach (var pocket in pockets)
        {
            if (Spinner.GetReward(spinCount, pocket.Pocket) is not { } reward)
                throw new InvalidOperationException(
                    $"Must define a reward for the wheel pocket: {pocket.Pocket} in spin #{spinCount + 1}"
                );
            pocket.Label.Text = new InventoryItem(
                reward.Type,
                reward.GetRewardAmountWithMultiplier(multiplier)
            ).AmountText;
            pocket.Label.Color = LxTeamTierPerkPanel.AmountColor(raised: multiplier > 0);
            pocket.Icon.Sprite = dialog.GetIconForCurrency(reward.Type);
        }
    }

    private async Task EnterAsync()
    {
        if (_payload.IsDailySpin)
        {
            Dialog.Interactable(false);
            RefreshShopSpinners();
            await SpinAsync(daily: true);
            return;
        }
        // The super wheel is in, and waits for the player to buy its spin.
        RefreshCounters();
        NotificationToggle.ToggleCanShow(true);
    }

    private async Task OnRewardedVideoClicked()
    {
        // After the last super spin the button stays in sight with no spin left to buy.
        if (!Player.Metagame.HasExtraSpins)
            return;
        var dialog = Dialog;
        dialog.Interactable(false);
        if (!App.Cheats.SkipExtraSpinRewardedVideos)
        {
            var (shown, rewarded) = App.AdManager is { } ads
                ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_SPINAGAIN)
                : default;
            if (!IsOnTop)
                return;
            if (!(shown && rewarded))
            {
                PushModal<LxStateNoAdsNowDialog>();
                return;
            }
        }
        Player.Metagame.CountDownExtraSpins();
        RefreshShopSpinners();
        NotificationToggle.ToggleStatus(false);
        await SpinAsync(daily: false);
    }

    private async Task SpinAsync(bool daily)
    {
        var super = !daily;
        var multiplier = super ? _superSpinMultiplier : _spinMultiplier;
        var rewards = super ? Spinner.Spin2Rewards : Spinner.Rewards;
        if (LxGameServiceLocal.RollDailyPrizeReward(_random, rewards) is not { } prize)
        {
            CloseDialog(animate: false);
            return;
        }
        var amount = prize.GetRewardAmountWithMultiplier(multiplier);
        Player
            .Inventory.GetCurrencyController(prize.Type.ConvertToInventoryId())
            .Add(amount, amount, super ? "improvedSpinnerRV" : "improvedSpinner");
        Logger.Log($"[PrizeWheel]: Granting Prize - '{prize.SpinnerPocket}': {prize.Type}, {amount}");

        var dialog = Dialog;
        var tween = SetWheelAngleForPocket(prize.SpinnerPocket, super);
        var timeline = super ? dialog.SuperWheelSpinTimeline : dialog.WheelSpinTimeline;
        PlaySound(LxSoundId.SpinPrizeWheel);
        var wheel = dialog.WheelOf(super);
        wheel.LocalRotation = tween.Start;
        var ticking = TickAsync(dialog, wheel, Spinner.Rewards.Length);
        await Tween.Progress(timeline.Duration, t => wheel.LocalRotation = tween.Evaluate(t));
        await ticking;

        // The game may have quit while the wheel turned; the prize is in the save already.
        if (!IsOnTop || wheel.IsDestroyed)
            return;
        LxAnalytics.TrackDailySpinClosed(extraSpin: !daily, noMoreSpins: false);
        dialog.Interactable(false);
        await (
            Player.Metagame.HasExtraSpins && daily ? dialog.TransitionToReward : dialog.TransitionToSuperReward
        ).TryPlayAsync();
        if (!IsOnTop || wheel.IsDestroyed)
            return;
        dialog.ShowUnderPrize(true);
        var reward = Get<LxStatePrizeWheelRewardDialog>();
        reward.Wheel = this;
        await PushModalAsync(reward, new LxClaimRewardDialog.Payload(prize.Type, amount));
        dialog.ShowUnderPrize(false);
        if (!IsOnTop)
            return;
        if (Player.Metagame.HasExtraSpins)
            await SwitchToSuperWheelAsync();
        else
            CloseDialog(animate: false);
    }

    /// <summary>Sets the end of the wheel's tween inside the pocket of the prize, whole turns further on.</summary>
    internal VtTweenFloatData SetWheelAngleForPocket(LxSpinnerPocket pocket, bool superSpin)
    {
        var dialog = Dialog;
        var config = (superSpin ? dialog.SuperWheelConfig : dialog.WheelConfig).Single(entry => entry.Pocket == pocket);
        var tween = (superSpin ? dialog.SuperWheelSpinTimeline : dialog.WheelSpinTimeline).Tween;
        tween.End = StopAngle(config, _random) - config.Spins * 360;
        return tween;
    }

    internal static float StopAngle(LxWheelPrizeConfiguration config, Random random)
    {
        var (lo, hi) = (Math.Min(config.AngleStart, config.AngleEnd), Math.Max(config.AngleStart, config.AngleEnd));
        var tolerance = Math.Max(1e-6f * Math.Max(Math.Abs(lo), Math.Abs(hi)), 8 * float.Epsilon);
        return hi - lo < tolerance ? lo : lo + (float)random.NextDouble() * (hi - lo);
    }

    /// <summary>Ticks the pointer at every border between the config's rewards that the wheel passes, slower ticks as
    /// it slows.</summary>
    internal static async Task TickAsync(LxPrizeWheelDialog dialog, Node wheel, int rewards)
    {
        var step = 360f / rewards;
        var half = step / 2;
        var (last, angle, lastTickSpeed) = (1e9f, Around(wheel.LocalRotation, half), 0f);
        var next = Threshold(angle, step, half);
        var readout = dialog.DeveloperReadout;
        await VtWait.NextFrame();
        while (Math.Abs(angle - last) >= AtRest)
        {
            if (angle < next || angle > last)
            {
                var speed = lastTickSpeed = Math.Abs(angle - last);
                LxAudioLocator.Sfx.PlaySfx(LxSoundId.PrizeWheelTick);
                Motion
                    .Wiggle(
                        dialog.PointerNode,
                        speed < TickSlowest || speed > 360 - TickSlowest ? 6
                            : speed < TickSlow || speed > 360 - TickSlow ? 10
                            : 14
                    )
                    .Play();
                next = Threshold(angle, step, half);
            }
            if (readout.Node.ActiveInHierarchy)
                readout.Text = Readout(angle, next, wheel.LocalRotation, lastTickSpeed);
            await VtWait.NextFrame();
            (last, angle) = (angle, Around(wheel.LocalRotation, half));
        }

        static float Around(float rotation, float half)
        {
            var angle = rotation;
            while (angle > half)
                angle -= 360;
            while (angle <= half - 360)
                angle += 360;
            return angle;
        }

        static float Threshold(float angle, float step, float half)
        {
            var threshold = MathF.Floor(angle / step) * step - half;
            while (threshold < -360)
                threshold += 360;
            return threshold;
        }
    }

    /// <summary>The pointer's figures for a developer: where the wheel stands, the next pocket border, the wheel's own
    /// rotation and how fast it turned at the last tick, in degrees.</summary>
    internal static string Readout(float angle, float next, float euler, float lastTickSpeed) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Angle: {angle:F2}\nNext:{next:F2}\nEuler:{euler:F2}\nLastTickSpeed:{lastTickSpeed:F2}"
        );

    private async Task SwitchToSuperWheelAsync()
    {
        var dialog = Dialog;
        dialog.Interactable(false);
        PlaySound(LxSoundId.SuperSpin);
        dialog.ShowWheel(super: true);
        ShowPerk(super: true);
        await dialog.InSuperTransition.TryPlayAsync();
        if (!IsOnTop)
            return;
        dialog.Interactable(true);
        NotificationToggle.ToggleCanShow(true);
    }

    private Task TryEnableNotificationsAsync() =>
        NotificationToggle.TurnOnAsync(() => PushModalAsync(Get<LxStateHomeEnableNotificationsNativeDialog>()));

    /// <summary>Brings every counter in sight up to the save, the shop's own as well: on opening, for a purchase that
    /// landed on the shop's counter only, and once a prize has landed.</summary>
    private void RefreshCounters()
    {
        CoinsWidget.UpdateFromPlayerData();
        HeartsWidget.UpdateFromPlayerData();
        Shop.CoinsWidget.UpdateFromPlayerData();
    }

    private void RefreshShopSpinners()
    {
        // The shop tab's counter lies under the wheel, out of the prize's flight.
        LxHome.Resources.Shop.ShopPanel.RefreshDailySpinnerPanel();
        LxHome.Resources.Shop.ShopPanel.CoinsWidget.UpdateFromPlayerData();
        if (_payload.ShowShopUI)
        {
            var shop = Layers.Get<LxShopPanel>(UILayerableId.IAPShopDialog);
            shop.RefreshDailySpinnerPanel();
            shop.CoinsWidget.UpdateFromPlayerData();
        }
    }
}
