namespace LexmoorPrototype;

/// <summary>
/// The prize wheel: one wedge per prize, the prize chosen by weight. The wheel swings in, spins by itself once the
/// intro is done, so that every visit has its spin, lands at a random angle inside the prize's wedge while the arrow ticks over
/// each wedge it passes, and hands over to the claim.
/// </summary>
public sealed class PrizeWheelScreen : PopupScreen<PrizeWheelScreenViewModel>
{
    public const string wheelSpinTrackName = "Wheel Spin";

    // Eight wedges, one per prize, the first centred at the top.
    private static Sprite WheelArt => Sprite.Load("prototype/wheel");
    private const float SpinSeconds = 3.6f;
    private const float ClaimDelay = 0.5f;

    // Keeps the landing angle clear of the lines between wedges.
    private const float WedgeMargin = 4f;

    private readonly Node _wheel;
    private readonly Node _arrow;
    private readonly Node _wedges;
    private readonly Label _debugLabel;
    private readonly LxButton _spin;
    private readonly LxButton _close;
    private readonly TimelinePlayer _wheelSpinTimeline;
    private readonly Random _random = Dice.CreateForLooks();
    private Dictionary<string, WheelPrizeConfiguration>? _wedgeLookup;
    private VtTweenFloatData? _spinData;
    private CancellationTokenSource? _introRun;
    private DailyGiftReward? _lastReward;
    private bool _claimScreenShown;
    private PrizeWheelArrowTicker? _ticker;

    /// <summary>The wedges, one per prize in the order of the prizes, as the wheel's art lays them out.</summary>
    public List<WheelPrizeConfiguration> WheelConfigs { get; } = [];

    /// <summary>The arrow follows the wheel's turn.</summary>
    public bool Ticking => _ticker is not null;

    public float WheelRotation => _wheel.LocalRotation;

    public PrizeWheelScreen()
    {
        LayoutPopup(
            Kit.Dialog(
                "Prize wheel",
                out _close,
                Kit.Box(
                    640,
                    680,
                    Kit.Box(600, 600, Kit.Picture(WheelArt, 600, 600), Kit.Overlay().As(out _wedges))
                        .At(Anchor.Center, y: -36)
                        .As(out _wheel),
                    Kit.Picture(Sprite.Load("daily/wheel-pointer"), 84, 105).At(Anchor.Top).As(out _arrow),
                    Kit.Text(out _debugLabel, TextStyle.Caption.Left).Sized(260, 120).At(Anchor.TopLeft, 8, -8)
                ),
                Kit.Text("Good luck!", TextStyle.Body),
                Kit.Button("Spin", Tone.Green, out _spin)
            )
        );
        // The spin: one track that turns the wheel, whose end the code sets for each prize, and the spin's signals.
        var spinTrack = new VtTweenRotationZTrack { Name = wheelSpinTrackName, DefaultBinding = _wheel };
        spinTrack.Add(
            new VtTweenClip(new VtTweenFloatData(0, -360 * 6) { Ease = VtEaseType.QuartOut }),
            0,
            SpinSeconds
        );
        var signals = new MarkerTrack(
            new SignalMarker(0, HANDLER_PlaySpinSound),
            new SignalMarker(SpinSeconds + ClaimDelay, HANDLER_ShowClaimRewardsScreen)
        );
        _wheelSpinTimeline = Node.Add(
            new TimelinePlayer { Timeline = new Timeline(spinTrack, signals), WrapMode = TimelineWrapMode.Hold }
        );
    }

    // The intro: the wheel swings in under the arrow, which drops onto it; its end starts the spin.
    private MotionClip IntroTimeline =>
        Motion
            .Together(Motion.PopIn(_wheel), Motion.DropIn(_arrow, 160, 0.5f).After(0.35f))
            .Then(Motion.Wait(0.25f))
            .Then(Motion.Signal(HANDLER_IntroDone));

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _claimScreenShown = false;
        // The wheel's angles show for developers only.
        _debugLabel.Node.SetActive(model.ShowDebug);
        _debugLabel.Text = "";
        _wedges.DestroyAllChildren();
        var rewards = model.Rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var angle = WedgeAngle(i, rewards.Count) * MathF.PI / 180;
            var place = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 185;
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
        // A visit runs on from its spin into the claim, which leaves; there is nothing to close.
        _close.Node.SetActive(false);
        _spinData = FindSpinData();
        if (_spinData is null)
        {
            Log.Error($"Cannot find VtTweenAngleTrack in Timeline asset named '{wheelSpinTrackName}'");
            return;
        }
        if (_wedgeLookup is null)
        {
            if (WheelConfigs.Count == 0)
                WheelConfigs.AddRange(DefaultWedges(rewards));
            _wedgeLookup = [];
            foreach (var config in WheelConfigs)
                if (!_wedgeLookup.TryAdd(config.Id, config))
                    Log.Error($"Cannot have more than one WheelConfig with id: '{config.Id}'");
        }
        Bind(_spin, SpinWheel);
        _spin.Node.SetActive(false);
    }

    private VtTweenFloatData? FindSpinData()
    {
        try
        {
            return _wheelSpinTimeline
                .Timeline?.Tracks.OfType<VtTweenRotationZTrack>()
                .FirstOrDefault(track => track.Name == wheelSpinTrackName)
                ?.Clips.Select(clip => clip.Asset)
                .OfType<VtTweenClip>()
                .FirstOrDefault()
                ?.Data;
        }
        catch (Exception exception)
        {
            Log.Error($"[PrizeWheel]: {exception}");
            return null;
        }
    }

    /// <summary>The wedge of each prize: centred where the wheel's art shows it, a little inside its edges.</summary>
    public static IEnumerable<WheelPrizeConfiguration> DefaultWedges(IReadOnlyList<DailyGiftReward> rewards)
    {
        var half = 180f / Math.Max(1, rewards.Count);
        for (var i = 0; i < rewards.Count; i++)
        {
            var centre = WedgeAngle(i, rewards.Count);
            yield return new WheelPrizeConfiguration(
                rewards[i].Id,
                centre - half + WedgeMargin,
                centre + half - WedgeMargin
            );
        }
    }

    protected override void OnShown()
    {
        _introRun?.Cancel();
        _introRun = new CancellationTokenSource();
        IntroTimeline.Play(0, _introRun.Token);
    }

    // Leaving mid-spin (by the back key) skips the claim, so the prize that the spin granted is shown in the counters
    // here rather than left pending.
    protected override void OnHidden()
    {
        _introRun?.Cancel();
        _ticker = null;
        if (_lastReward is { } reward)
            ViewModel?.RedeemShown(reward);
        _lastReward = null;
        _wheelSpinTimeline.Stop();
    }

    // The claim opens over the wheel, which stays on its wedge; back from it, the visit has had its spin, and the wheel
    // leaves.
    protected override void OnTransition(bool alreadyShowing)
    {
        // The claim comes up a frame after it was asked for when it is built for the first time: the wheel leaves only
        // once it is back from it.
        if (!_claimScreenShown || ViewModel is { ClaimShowing: true })
            return;
        _claimScreenShown = false;
        _ticker = null;
        ViewModel?.OnBack();
    }

    public void HANDLER_IntroDone() => SpinWheel();

    public void HANDLER_PlaySpinSound() => GameBoard.PlaySound(LxSoundId.SpinPrizeWheel);

    public void HANDLER_ShowClaimRewardsScreen()
    {
        if (_lastReward is not { } reward || ViewModel is not { } model)
            return;
        model.ShowClaimRewardScreen(reward);
        GameBoard.PlaySound(LxSoundId.PrizeWheelDone);
        _lastReward = null;
        _claimScreenShown = true;
    }

    public void SpinWheel()
    {
        _claimScreenShown = false;
        if (ViewModel is not { } model || _spinData is null || model.RollAndGrantPrize() is not { } reward)
            return;
        _lastReward = reward;
        SetWheelAngleForPrize(reward.Id);
        // The intro ends where it would have, so that the wheel spins from its settled pose.
        _introRun?.Cancel();
        _wheelSpinTimeline.Stop();
        _wheelSpinTimeline.Time = 0;
        _wheelSpinTimeline.Evaluate();
        _wheelSpinTimeline.Play();
        _ticker = new PrizeWheelArrowTicker(model.Rewards.Count, _wheel.LocalRotation);
        _spin.Node.SetActive(false);
    }

    /// <summary>Aims the spin at a random angle inside the prize's wedge, whole turns below it.</summary>
    public void SetWheelAngleForPrize(string id)
    {
        if (_spinData is null || _wedgeLookup?.GetValueOrDefault(id) is not { } wedge)
            return;
        _wheel.LocalRotation = Utilities.ModWithNegative(_wheel.LocalRotation, 360);
        _spinData.Start = _wheel.LocalRotation;
        _spinData.End = SpinEndAngle(wedge, _random.NextDouble());
    }

    /// <summary>Where the wheel comes to rest for a wedge: a point of it picked by <paramref name="r"/> in [0, 1).</summary>
    public static float SpinEndAngle(WheelPrizeConfiguration wedge, double r)
    {
        var lo = MathF.Min(wedge.AngleStart, wedge.AngleEnd);
        var hi = MathF.Max(wedge.AngleStart, wedge.AngleEnd);
        var target = MathUtil.Approximately(hi, lo) ? lo : lo + (float)(r * (hi - lo));
        return target - wedge.Spins * 360;
    }

    private static float WedgeAngle(int index, int count) => 360f * index / count;

    // Each wedge that passes the arrow ticks and flicks it, the more gently the slower the wheel goes.
    protected override void OnUpdate()
    {
        if (_ticker is null)
            return;
        var tick = _ticker.Advance(_wheel.LocalRotation);
        if (_debugLabel.Node.ActiveSelf)
            _debugLabel.Text = _ticker.DebugText(_wheel.LocalRotation);
        // The arrow rests from the first frame in which the wheel has not moved.
        if (_ticker.Stopped)
            _ticker = null;
        if (tick is null)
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
}
