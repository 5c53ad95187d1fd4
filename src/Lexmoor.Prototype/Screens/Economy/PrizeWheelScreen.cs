using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The daily prize wheel: one wedge per prize, one free spin a day, the prize chosen by weight.</summary>
public sealed class PrizeWheelScreen : PopupScreen<PrizeWheelScreenViewModel>
{
    private const float SpinSeconds = 3.2f;

    private readonly Node _wheel;
    private readonly Node _arrow;
    private readonly Node _wedges;
    private readonly Label _status;
    private readonly LxButton _spin;
    private readonly LxButton _close;
    private bool _spinning;

    public PrizeWheelScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "Prize wheel",
                out _close,
                Kit.Box(
                    620,
                    620,
                    Kit.Box(600, 600, Kit.Picture(Art.Wheel, 600, 600), Kit.Overlay().As(out _wedges))
                        .At(Anchor.Center)
                        .As(out _wheel),
                    Kit.Icon(Art.ArrowDown, 96).At(Anchor.Top, y: 30).As(out _arrow)
                ),
                Kit.Text(out _status, TextStyle.Body),
                Kit.Button("Spin", Tone.Green, out _spin)
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _wedges.DestroyChildren();
        var rewards = model.Rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var angle = WedgeAngle(i, rewards.Count) * MathF.PI / 180;
            var place = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 200;
            _wedges.AddChild(
                Kit.Column(
                        Kit.Icon(PrizeArt(rewards[i]), 72),
                        Kit.Text($"{rewards[i].Amount}", TextStyle.Amount).Sized(120)
                    )
                    .Spaced(0)
                    .At(Anchor.Center, place.X, place.Y)
            );
        }
        _wheel.LocalRotation = 0;
        Refresh();
        Bind(_spin, () => Spin().Forget());
        BindClose(_close, model.OnClose);
    }

    private void Refresh()
    {
        _status.Text = ViewModel!.StatusText;
        _spin.Interactable = ViewModel.CanSpin && !_spinning;
        _close.Interactable = !_spinning;
    }

    private static float WedgeAngle(int index, int count) => 360f * index / count;

    private PrizeWheelArrowTicker? _ticker;

    // Each wedge that passes the arrow ticks and flicks it, the more gently the slower the wheel goes.
    protected override void OnUpdate()
    {
        if (_ticker?.Advance(_wheel.LocalRotation) is not { } tick)
            return;
        GameBoard.PlaySound(LxSoundId.PrizeWheelTick);
        _arrow.KillTweens(complete: true);
        var swing = tick switch
        {
            PrizeWheelArrowTicker.Tick => 18f,
            PrizeWheelArrowTicker.TickSlow => 12f,
            _ => 7f,
        };
        _arrow.PunchRotation(swing, 0.18f, 2);
    }

    public static Sprite PrizeArt(DailyGiftReward reward) =>
        CurrencyOf(reward) is { } id
            ? id == CurrencyId.Hearts
                ? Art.Heart
                : id == CurrencyId.FreeWildCardTokens
                    ? Art.BoosterWild
                    : id == CurrencyId.FreeShufflePowerupTokens
                        ? Art.BoosterShuffle
                        : id == CurrencyId.FreeRemoveCardTokens
                            ? Art.BoosterRemove
                            : Art.Coins
            : Art.Coins;

    /// <summary>The currency that a prize pays in; none for an id that no currency has.</summary>
    public static CurrencyId? CurrencyOf(DailyGiftReward reward) =>
        CurrencyId.All.FirstOrDefault(id => id.Value == reward.RewardType);

    private async Task Spin()
    {
        if (_spinning || ViewModel is not { } model || model.Roll() is not { } index)
            return;
        _spinning = true;
        Refresh();
        GameBoard.PlaySound(LxSoundId.SpinPrizeWheel);
        // Several whole turns towards lower angles, then the chosen wedge under the pointer at the top.
        _wheel.LocalRotation = Utilities.ModWithNegative(_wheel.LocalRotation, 360);
        var target = WedgeAngle(index, model.Rewards.Count) - 360 * 5;
        _ticker = new PrizeWheelArrowTicker(model.Rewards.Count, _wheel.LocalRotation);
        await _wheel.TweenRotation(target, SpinSeconds).SetEase(Ease.OutCubic);
        _ticker = null;
        GameBoard.PlaySound(LxSoundId.PrizeWheelDone);
        _spinning = false;
        Refresh();
        model.OnSpinEnded(index);
    }
}

/// <summary>The wheel's view model: the free spin's clock, the weighted roll, and the claim of the prize.</summary>
public sealed class PrizeWheelScreenViewModel : LXVViewModel
{
    public IReadOnlyList<DailyGiftReward> Rewards => Config.RewardsConfig.DailyGiftRewardsEntries;

    private long SecondsToNextSpin =>
        Math.Max(0, Persist.Metagame.NextDailyGiftRewardTimeUtc - Utilities.EpochInSecondsUTC());

    public bool CanSpin => Rewards.Count > 0 && SecondsToNextSpin == 0;

    public string StatusText =>
        CanSpin
            ? "Your free spin is ready!"
            : $"Next free spin in {Utilities.FormatTimeSingleMinutes(SecondsToNextSpin)}";

    protected override void OnBind() { }

    /// <summary>Spends the day's spin and picks a wedge by the prizes' weights.</summary>
    public int? Roll()
    {
        if (!CanSpin)
            return null;
        var total = Rewards.Sum(reward => reward.Weight);
        var roll = Dice.Shared.NextDouble() * total;
        var index = 0;
        for (var sum = 0f; index < Rewards.Count - 1; index++)
        {
            sum += Rewards[index].Weight;
            if (roll < sum)
                break;
        }
        Persist.Metagame.UpdateNextDailyGiftRewardTime(
            Utilities.EpochInSecondsUTC() + Config.RewardsConfig.DailyGiftRefreshTimeInSecs
        );
        // The prize is the player's from the roll on, shown only once claimed.
        var prize = Rewards[index];
        if (PrizeWheelScreen.CurrencyOf(prize) is { } id)
            Persist.Inventory.GetCurrencyController(id).Add(prize.Amount, prize.Amount, "daily_prize_reward");
        Log.Info($"[PrizeWheel]: Granting Prize - '{prize.Id}': {prize.RewardType}, {prize.Amount}");
        return index;
    }

    public void OnSpinEnded(int index) =>
        Transition(TransitionCode.RewardDialog, new ClaimRewardScreenTransitionContext(Rewards[index]));

    public void OnClose() => Transition(TransitionCode.Back);
}

/// <summary>The prize to claim.</summary>
public sealed record ClaimRewardScreenTransitionContext(DailyGiftReward Reward) : ITransitionContext;

/// <summary>Shows a prize and grants it when claimed.</summary>
public sealed class ClaimRewardScreen : PopupScreen<ClaimRewardScreenViewModel>
{
    private readonly Image _icon;
    private readonly Label _amount;
    private readonly LxButton _claim;

    public ClaimRewardScreen() =>
        LayoutPopup(
            Kit.Dialog(
                "You won!",
                Kit.Hero(out _icon, 240),
                Kit.Text(out _amount, TextStyle.Heading),
                Kit.Button("Claim", Tone.Green, out _claim)
            )
        );

    protected override void OnBind()
    {
        if (ViewModel?.Reward is not { } reward)
            return;
        _icon.Sprite = PrizeWheelScreen.PrizeArt(reward);
        _amount.Text = $"+{reward.Amount}";
        Bind(_claim, ViewModel.OnClaim);
    }
}

/// <summary>The claim's view model: the prize goes to the inventory under its currency id.</summary>
public sealed class ClaimRewardScreenViewModel : LXVViewModel<ClaimRewardScreenTransitionContext, IScreenStateContext>
{
    public DailyGiftReward? Reward => BoundTransitionContext?.Reward;

    protected override void OnBind() { }

    public void OnClaim()
    {
        // The spin granted the prize as pending; the claim makes it show.
        if (Reward is { } reward && PrizeWheelScreen.CurrencyOf(reward) is { } id)
        {
            var currency = Persist.Inventory.GetCurrencyController(id);
            currency.RedeemPending(Math.Min(reward.Amount, currency.VisuallyPending));
        }
        GameBoard.PlaySound(LxSoundId.WheelClaim);
        Transition(TransitionCode.Back);
    }
}
