using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Shows one reward that is already granted but still pending, and flies it to its place when claimed.</summary>
public abstract class LxStateHomeClaimDialog<T> : LxStateDialogBase<T>
    where T : LxClaimRewardDialog
{
    private Func<Task>? _claim;

    public override Button? DefaultBackButton => null;

    protected override LxSoundId OpenSfx => LxSoundId.None;

    protected override LxSoundId CloseSfx => LxSoundId.None;

    /// <summary>What the claim sounds, in place of the button's click; none leaves the click.</summary>
    protected virtual LxSoundId ClaimSfx => LxSoundId.None;

    /// <summary>Whether the dialog goes before its reward flies, rather than staying open under the flight.</summary>
    protected virtual bool ClosesBeforeFlight => false;

    /// <summary>What stays in sight while the reward flies: by default home's counters.</summary>
    protected virtual UILayerableId[] LandingDisplayState => [.. LxHomeView.Hud, DialogId];

    /// <summary>Whether <see cref="LandingDisplayState"/> stays while the dialog plays out, rather than going as soon
    /// as the reward has landed.</summary>
    protected virtual bool LandingStaysOnTheWayOut => true;

    /// <summary>The coins counter that coins fly to.</summary>
    protected virtual LxCoinsWidget CoinsCounter => View.CoinsWidget;

    /// <summary>Where rewards other than coins fly: by default the Play button, which uses them.</summary>
    protected virtual LxDooberTarget OtherRewardsTarget => View.DoobersPlayButtonTarget;

    /// <summary>Brings in a target of a reward other than coins that is not always in sight, and answers it; by
    /// default <see cref="OtherRewardsTarget"/>, which is.</summary>
    protected virtual Task<LxDooberTarget> BringInTargetAsync(CurrencyRewardType type) =>
        Task.FromResult(OtherRewardsTarget);

    /// <summary>Takes away what <see cref="BringInTargetAsync"/> brought in, once the reward has landed.</summary>
    protected virtual Task TakeAwayTargetAsync() => Task.CompletedTask;

    /// <summary>Brings in <see cref="CoinsCounter"/> for coins to fly to, where it is not always in sight.</summary>
    protected virtual Task BringInCoinsCounterAsync() => Task.CompletedTask;

    /// <summary>Takes away what <see cref="BringInCoinsCounterAsync"/> brought in, once the coins have landed.</summary>
    protected virtual Task TakeAwayCoinsCounterAsync() => Task.CompletedTask;

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _claim = null;
    }

    /// <param name="skip">Cuts short whatever is playing; the reward is released all the same.</param>
    protected void Present(CurrencyRewardType type, int amount, CancellationToken skip = default)
    {
        var panel = Dialog.ShowReward(type, amount);
        Dialog.TapToSkip.GetOrAdd<Group>().Alpha = 1;
        _claim = () => ClaimAsync(panel, amount, skip);
        OnClick(Dialog.ClaimButton, Claim, soundsItself: ClaimSfx != LxSoundId.None);
        base.OnStart(Opener);
        skip.Register(CancelTransitionAnimation);
    }

    /// <summary>Starts closing; calls after the first do nothing.</summary>
    protected void Claim()
    {
        if (_claim is not { } claim)
            return;
        _claim = null;
        PlaySound(ClaimSfx);
        claim().Forget();
    }

    /// <summary>Flies the reward from <paramref name="panel"/> and closes: by default the dialog stays open under the
    /// flight, or goes first where <see cref="ClosesBeforeFlight"/> says so.</summary>
    protected virtual async Task ClaimAsync(RewardPanel panel, int amount, CancellationToken skip)
    {
        if (ClosesBeforeFlight)
        {
            await CloseThenFlyAsync(panel, amount, skip);
            return;
        }
        Dialog.Interactable(false);

        // The darkening and the hint go, so that the reward can be seen to land.
        Layers.PushDisplayState(LandingDisplayState);
        Dialog.TapToSkip.GetOrAdd<Group>().Alpha = 0;

        // A skip that began this claim cancels its token only afterwards.
        await VtMotorPhase.Update;
        var coins = CoinsCounter;
        coins.UpdateFromPlayerData();
        var flies = panel.Type != CurrencyRewardType.Coins && !skip.IsCancellationRequested;
        var coinsFly = panel.Type == CurrencyRewardType.Coins && !skip.IsCancellationRequested;
        if (coinsFly)
            await BringInCoinsCounterAsync();
        var target =
            panel.Type == CurrencyRewardType.Coins ? coins.DooberTarget
            : flies ? await BringInTargetAsync(panel.Type)
            : OtherRewardsTarget;
        // The claim plays once there is somewhere to fly to.
        Dialog.ClaimAnimation.TryPlay(0, skip);
        await HomeRewardFlights.DeliverAsync(View, panel, amount, target, skip, coins);

        // The game quit while the reward flew: it is in the save already, and the screen is gone.
        if (View.IsDestroyed)
            return;
        if (!LandingStaysOnTheWayOut)
            Layers.PopState();
        if (flies)
            await TakeAwayTargetAsync();
        if (coinsFly)
            await TakeAwayCoinsCounterAsync();

        using (skip.Register(CancelTransitionAnimation))
            await TransitionOutAsync(animate: !skip.IsCancellationRequested);
        if (LandingStaysOnTheWayOut)
            Layers.PopState();
        PopModal();
    }

    private async Task CloseThenFlyAsync(RewardPanel panel, int amount, CancellationToken skip)
    {
        Dialog.TapToSkip.GetOrAdd<Group>().Alpha = 0;

        // A skip that began this claim cancels its token only afterwards.
        await VtMotorPhase.Update;
        using (skip.Register(CancelTransitionAnimation))
            await TransitionOutAsync(animate: !skip.IsCancellationRequested);

        var coins = CoinsCounter;
        coins.UpdateFromPlayerData();
        Dialog.ClaimAnimation.TryPlay(0, skip);
        var target = panel.Type == CurrencyRewardType.Coins ? coins.DooberTarget : OtherRewardsTarget;
        await HomeRewardFlights.DeliverAsync(View, panel, amount, target, skip, coins);
        if (!View.IsDestroyed)
            PopModal();
    }
}
