namespace LexmoorSolitaire;

/// <summary>The prize wheel and its super wheel, the pointer that ticks past the pockets, and the button to spin again.</summary>
public sealed class LxPrizeWheelDialog : LxUILayerableDialog
{
    public const string WheelSpinTrackName = "Wheel Spin";

    private const int Pockets = 10;
    private const float PocketDegrees = 360f / Pockets;
    private const float WheelSize = 840;

    /// <summary>Pockets around the wheel, so that coins and boosters take turns.</summary>
    private static readonly LxSpinnerPocket[] Order =
    [
        LxSpinnerPocket.Coins1,
        LxSpinnerPocket.Booster1,
        LxSpinnerPocket.Coins2,
        LxSpinnerPocket.Coins5,
        LxSpinnerPocket.Booster2,
        LxSpinnerPocket.Coins3,
        LxSpinnerPocket.Coins7,
        LxSpinnerPocket.Booster3,
        LxSpinnerPocket.Coins4,
        LxSpinnerPocket.Coins6,
    ];

    public readonly List<LxWheelPrizeConfiguration> WheelConfig = [];
    public readonly List<LxWheelPrizeConfiguration> SuperWheelConfig = [];
    public readonly Node WheelRectTransform;
    public readonly LxButton RewardedVideoButton;
    public readonly LxButton SuperCloseButton;
    public readonly LxNotificationToggleWidget NotificationToggle;
    public readonly Node RegularTitle;
    public readonly Node SuperTitle;
    public readonly TimedController InSuperTransition;
    public readonly TimedController TransitionToReward;
    public readonly TimedController TransitionToSuperReward;
    public readonly TimedController SuperSpinIN;

    /// <summary>The pointer's figures as the wheel turns, for a developer who turned them on; hidden otherwise.</summary>
    public readonly Label DeveloperReadout;

    /// <summary>What the player's team league adds to the wheel on show.</summary>
    public readonly LxTeamTierPerkPanel TeamTierPerkPanel;

    /// <summary>How each wheel turns; a spin sets only where it stops.</summary>
    public readonly SpinTimeline WheelSpinTimeline = new(start: 0, seconds: 4.5f, VtEaseType.QuartOut);
    public readonly SpinTimeline SuperWheelSpinTimeline = new(start: 0, seconds: 4.5f, VtEaseType.QuartOut);

    private readonly List<LxWheelCurrencyIconLookup> _currencyIconLookup =
    [
        new(CurrencyRewardType.Coins, Art.Coins),
        new(CurrencyRewardType.WildCard, Art.BoosterWild),
        new(CurrencyRewardType.RemoveCard, Art.BoosterRemove),
        new(CurrencyRewardType.Randomizer, Art.BoosterRandomizer),
        new(CurrencyRewardType.ShowBestWord, Art.BoosterBestWord),
    ];

    private readonly Node _regularWheel;
    private readonly Node _superWheel;
    private readonly Node _pointer;
    private readonly Node _titles;
    private readonly Node _stepBack;

    public LxPrizeWheelDialog()
    {
        _regularWheel = Wheel(WheelPictures.Regular, WheelConfig);
        _superWheel = Wheel(WheelPictures.Super, SuperWheelConfig);
        LayoutScreen(
            // The wheel dims the page under it, whose buttons and counters would otherwise vie with its own.
            Kit.Scrim(),
            Kit.Column(
                    Kit.Overlay(
                            Kit.Ribbon("Daily Spin", width: 820).Named("RegularTitle"),
                            Kit.Ribbon("Super Spin", Tone.Gold, width: 820).Named("SuperTitle")
                        )
                        .Sized(820, 164)
                        .As(out _titles),
                    Kit.Box(
                        WheelSize,
                        WheelSize + 60,
                        Kit.Glow(1100),
                        Kit.Box(WheelSize, WheelSize, _regularWheel, _superWheel).Docked(Anchor.Bottom).Named("Wheel"),
                        Kit.Picture(WheelPictures.Pointer, 120, 150).Docked(Anchor.Top).Named("Pointer")
                    ),
                    Kit.View(out TeamTierPerkPanel),
                    Kit.Button(
                        Tone.Green,
                        ButtonSize.Normal,
                        out RewardedVideoButton,
                        Kit.Row(Kit.Icon(Glyph.Play, 64), Kit.Text("Spin Again", TextStyle.Banner))
                    ),
                    Kit.View(out NotificationToggle)
                )
                .Spaced(24)
                .At(Anchor.Center),
            Kit.CloseButton(out var close).Docked(Anchor.TopRight, x: -40, y: -160),
            Kit.CloseButton(out SuperCloseButton, Tone.Red).Docked(Anchor.TopRight, x: -40, y: -160),
            Kit.Scrim().As(out _stepBack).Hidden(),
            // Between the counters and the ribbon, clear of the wheel and its buttons.
            Kit.Text(out DeveloperReadout, TextStyle.LightCaption.Left with { Size = Theme.MinTextSize })
                .Sized(400, 130)
                .Docked(Anchor.TopLeft, x: 40, y: -178)
                .Hidden()
        );
        CloseButton = close;
        WheelRectTransform = Node.Find("Wheel")!;
        _pointer = Node.Find("Pointer")!;
        (RegularTitle, SuperTitle) = (Node.Find("RegularTitle")!, Node.Find("SuperTitle")!);
        InSuperTransition = Motion.Together(
            Motion.PopOut(_regularWheel),
            Motion.PopIn(_superWheel),
            Motion.PopIn(SuperTitle)
        );
        // An extra spin opens on the super wheel, which comes in with the screen rather than after it.
        SuperSpinIN = Motion.Together(
            Motion.FadeIn(Container),
            Motion.DropIn(_superWheel, 300),
            Motion.PopIn(SuperTitle)
        );
        TransitionToReward = Motion.Pulse(WheelRectTransform, 1.04f);
        TransitionToSuperReward = Motion.Pulse(WheelRectTransform, 1.04f);
        ShowWheel(super: false);
    }

    /// <summary>The pointer, which kicks at every pocket that passes under it.</summary>
    public Node PointerNode => _pointer;

    public void ShowWheel(bool super)
    {
        _regularWheel.SetActive(!super);
        _superWheel.SetActive(super);
        RegularTitle.SetActive(!super);
        SuperTitle.SetActive(super);
        CloseButton!.SetActiveObj(!super);
        SuperCloseButton.SetActiveObj(super);
        RewardedVideoButton.SetActiveObj(super);
    }

    /// <summary>
    /// Steps back for a prize shown over the wheel, and comes forward again: the prize has a ribbon of its own, so the
    /// wheel's goes, and the whole wheel is dimmed, or its pockets' prizes would be read among the prize that it won.
    /// </summary>
    public void ShowUnderPrize(bool underPrize)
    {
        _titles.SetActive(!underPrize);
        _stepBack.SetActive(underPrize);
    }

    /// <summary>The wheel that turns: the super wheel when <paramref name="super"/>.</summary>
    public Node WheelOf(bool super) => super ? _superWheel : _regularWheel;

    public Sprite GetIconForCurrency(CurrencyRewardType type)
    {
        if (_currencyIconLookup.Find(entry => entry.Reward == type) is { } found)
            return found.IconRef;
        VtDebug.LogError($"Unhandled currency type specified when retrieving icon: {type}");
        return _currencyIconLookup[0].IconRef;
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(RewardedVideoButton);
        RegisterInteractable(CloseButton!);
        RegisterInteractable(SuperCloseButton);
        RegisterInteractable(NotificationToggle.ToggleButton);
        RegisterInteractable(TeamTierPerkPanel.TeamPerkTooltipButton);
    }

    private static Node Wheel(Sprite picture, List<LxWheelPrizeConfiguration> pockets)
    {
        var wheel = Kit.Box(WheelSize, WheelSize, Kit.Picture(picture, WheelSize, WheelSize)).At(Anchor.Center);
        foreach (var (index, pocket) in Order.Index())
        {
            // A spoke turned to the pocket's middle carries its prize out along it.
            var spoke = wheel.AddChild(new Node("Spoke").Sized(0, 0).At(Anchor.Center));
            spoke.LocalRotation = index * PocketDegrees;
            var prize = Kit.Column(
                    Kit.Icon(null, 110).AsIcon(out var icon),
                    Kit.Text(out var label, TextStyle.Outlined(44))
                )
                .Spaced(-8)
                .Sized(150, 170);
            spoke.AddChild(prize).LocalPosition = new(0, 260);
            // The pocket is under the pointer while the wheel is turned back by its angle, give or take half a pocket.
            var middle = -index * PocketDegrees;
            pockets.Add(new(pocket, label, icon, middle + PocketDegrees / 2, middle - PocketDegrees / 2));
        }
        return wheel;
    }

    /// <summary>A wheel's spin: the angle it starts from, how long it turns and its easing belong to the wheel; each
    /// spin writes only the end angle of its tween.</summary>
    public sealed class SpinTimeline(float start, float seconds, VtEaseType ease)
    {
        public VtTweenFloatData Tween { get; } = new(start) { Ease = ease };
        public float Duration { get; } = seconds;
    }
}
