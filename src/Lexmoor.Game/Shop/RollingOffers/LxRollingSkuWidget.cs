namespace LexmoorSolitaire;

/// <summary>
/// One offer of a rolling or three-offer event: its rewards, drawn as the offer's type asks (a heap of coins, a row of
/// rewards or a closed box), its deal badge, its price and the claim button or the lock over it.
/// </summary>
public class LxRollingSkuWidget : VtPanel
{
    public enum State
    {
        Locked,
        Unlocked,
        Collected,
    }

    public enum Direction
    {
        None,
        Left,
        Right,
        Up,
        Down,
    }

    /// <summary>How a widget moves into the next container towards the front, by the way it goes.</summary>
    public sealed record DirectionalAnimation(Direction Direction, MotionController Animation);

    private const float MoveSeconds = 0.24f;
    private const float MoveLean = 4;
    private const int MostFlyUps = 4;

    public readonly Node DealTag;
    public readonly Label DealLabel;
    public readonly Label PriceLabel;
    public readonly LxButton ClaimButton;

    public readonly Node CoinsContainer;
    public readonly Label CoinsLabel;
    public readonly DooberController CoinsDoober;

    public readonly Node MultiContainer;
    public readonly LxMultiRewardsPanel MultiRewardsPanel;

    public readonly Node BoxedContainer;
    public readonly LxButton BoxedInfoButton;

    /// <summary>Unseen slots under the box, from which its rewards fly up once it is claimed.</summary>
    public readonly LxMultiRewardsPanel BoxedRewardsPanel;

    public readonly IReadOnlyList<LxDooberTarget> DooberTargets;
    public readonly Node DoobersLayoutGroup;

    /// <summary>Seconds between one reward's fly-up and the next.</summary>
    public float DoobersStaggerDelay { get; set; } = 0.15f;

    public readonly Node LockedContainer;
    public readonly Node CollectedContainer;

    public MotionController IntroAnimation { get; }
    public MotionController UnlockAnimation { get; }
    public MotionController ClaimAnimation { get; protected init; }
    public MotionController LockedClaimAnimation { get; }
    public readonly IReadOnlyList<DirectionalAnimation> DirectionalAnimations;

    /// <summary>One card per <see cref="LxRollingSkuConfig.Color"/>, in the order of that enumeration.</summary>
    public readonly IReadOnlyList<Node> Backgrounds;

    /// <summary>Where the claim button and the lock lie; a variant adds its own marks here.</summary>
    protected readonly Node ClaimArea;

    /// <summary>The card itself, which the animations move.</summary>
    protected readonly Node Card;

    private static readonly Color[] BackgroundColors =
    [
        Color.White,
        Color.FromBytes(0xdc, 0xf0, 0xff),
        Color.FromBytes(0xe8, 0xdf, 0xff),
    ];

    public LxRollingSkuWidget()
        : this(new Vector2(420, 290), slotSize: 110, columns: 3) { }

    protected LxRollingSkuWidget(Vector2 size, float slotSize, int columns)
    {
        Backgrounds = [.. BackgroundColors.Select(color => Kit.Overlay().On(Skin.Card, color))];
        // The badge sits astride the card's top edge.
        DealTag = Kit.Row(Kit.Text(out DealLabel, TextStyle.Outlined(28, Tone.Red)))
            .On(Skin.Fill(Tone.Red))
            .Padded(18, 0)
            .Sized(height: 44)
            .Hugging();
        CoinsContainer = Kit.Reward(Art.Coin, "", slotSize * 1.2f).As(out CoinsLabel).At(Anchor.Center);
        CoinsDoober = Motion.RewardFlight(CoinsContainer, Art.Coin, most: 1, size: 80);
        MultiContainer = Kit.View(new LxMultiRewardsPanel(slotSize, columns, Kinds), out MultiRewardsPanel)
            .At(Anchor.Center);
        BoxedRewardsPanel = new LxMultiRewardsPanel(slotSize, columns, Kinds);
        var box = Kit.Icon(Art.ChestMediumClosed, slotSize * 1.2f);
        BoxedContainer = Kit.Overlay(
            BoxedRewardsPanel.Node.At(Anchor.Center).With(new Group { Alpha = 0 }),
            Kit.Row(box, Kit.RoundButton(Art.Info, Tone.Blue, out BoxedInfoButton, 88)).At(Anchor.Center)
        );
        BoxedInfoButton.Node.Named("BoxInfo");
        var targets = Enumerable.Range(0, MostFlyUps).Select(_ => new LxDooberTarget()).ToList();
        DooberTargets = targets;
        DoobersLayoutGroup = Kit.Row(targets.Select(target => new Node("FlyUpTarget").Sized(80, 80).With(target)))
            .Floating()
            .At(Anchor.Top, y: -20);
        // The lock sits on the claim button, whose press then tells what unlocks the offer.
        LockedContainer = Kit.Icon(Art.Lock, 72).At(Anchor.Center, x: -92, y: 14);
        CollectedContainer = Kit.Icon(Art.Check, 96).At(Anchor.Center).Hidden();
        ClaimArea = Kit.Box(
            size.X - 2 * Theme.SmallGap,
            100,
            Kit.Button(Tone.Green, ButtonSize.Small, out ClaimButton, Kit.Text(out PriceLabel, TextStyle.Outlined(40)))
                .At(Anchor.Center),
            LockedContainer,
            CollectedContainer
        );
        // A claim sounds its dialog's purchase; a locked one clicks as the dialog tells why.
        ClaimButton.ClickSoundId = LxSoundId.None;
        var rewards = Kit.Overlay(CoinsContainer, MultiContainer, BoxedContainer).Growing();
        Kit.Layout(
            this,
            Kit.Box(
                    size.X,
                    size.Y,
                    [
                        .. Backgrounds,
                        Plain
                            .Column(rewards, ClaimArea)
                            .Padded(new Insets(Theme.SmallGap, 24, Theme.SmallGap, Theme.SmallGap))
                            .Spaced(Theme.SmallGap)
                            .Stretched(),
                        DealTag.Floating().Docked(Anchor.TopRight, x: -14, y: 22),
                        DoobersLayoutGroup,
                    ]
                )
                .As(out Card)
        );

        IntroAnimation = Motion.PopIn(Card).ToController();
        UnlockAnimation = Motion
            .Sequence(Motion.Wiggle(LockedContainer), Motion.PopOut(LockedContainer), Motion.Pulse(Card))
            .ToController();
        ClaimAnimation = Motion.Together(Motion.Pulse(Card, peak: 1.1f), Motion.Sparkle(Card)).ToController();
        LockedClaimAnimation = Motion.Shake(LockedContainer).ToController();
        DirectionalAnimations =
        [
            new(Direction.Left, Glide(MoveLean)),
            new(Direction.Right, Glide(-MoveLean)),
            new(Direction.Up, Glide(0)),
            new(Direction.Down, Glide(0)),
        ];
    }

    /// <summary>The reward kinds that an offer's slots show, in their order.</summary>
    public static IReadOnlyList<CurrencyRewardType> Kinds { get; } =
    [
        CurrencyRewardType.Coins,
        CurrencyRewardType.WildCard,
        CurrencyRewardType.RemoveCard,
        CurrencyRewardType.Randomizer,
        CurrencyRewardType.ShowBestWord,
    ];

    /// <summary>The widget's place in its dialog, set at every layout.</summary>
    public int Index { get; set; }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(ClaimButton);
        foreach (var panel in MultiRewardsPanel.GetPanels())
            RegisterInteractable(panel.Button);
        RegisterInteractable(BoxedInfoButton);
    }

    /// <summary>Shows one offer in a state; the price text is null for an offer that is free.</summary>
    public void UpdateFromModel(
        State state,
        LxRollingSkuConfig offer,
        string? price,
        LxProductBundleConfig? bundle,
        VtLogger logger
    )
    {
        DealTag.SetActive(!string.IsNullOrEmpty(offer.DealTag));
        DealLabel.Text = offer.DealTag ?? "";
        SetupContainersForState(state);
        var count = bundle is null ? 0 : SetupContainersForBundleType(offer.BundleType, bundle, logger);
        PriceLabel.Text = price ?? "Free";
        if (Backgrounds.Count > 0)
            for (var k = 0; k < Backgrounds.Count; k++)
                Backgrounds[k].SetActive(k == (int)offer.BundleColor % Backgrounds.Count);
        for (var k = 0; k < DooberTargets.Count; k++)
            DooberTargets[k].Node.SetActive(k < count);
    }

    public virtual void SetupContainersForState(State state) => LockedContainer.SetActive(state == State.Locked);

    /// <summary>Shows the container of the offer's type; gives the number of rewards that fly up when it is claimed.</summary>
    public int SetupContainersForBundleType(
        LxRollingSkuConfig.RewardType type,
        LxProductBundleConfig bundle,
        VtLogger logger
    )
    {
        BoxedContainer.SetActive(type == LxRollingSkuConfig.RewardType.Boxed);
        CoinsContainer.SetActive(type == LxRollingSkuConfig.RewardType.Coins);
        MultiContainer.SetActive(type == LxRollingSkuConfig.RewardType.Multi);
        switch (type)
        {
            case LxRollingSkuConfig.RewardType.Coins:
                return SetupCoinsContainer(bundle, logger);
            case LxRollingSkuConfig.RewardType.Multi:
                return SetupMultiContainer(bundle);
            case LxRollingSkuConfig.RewardType.Boxed:
                // What the box holds is told by its info button; these slots are only where the rewards fly from.
                BoxedRewardsPanel.UpdateVisuals(bundle.RewardData.Select(reward => new InventoryItem(reward)));
                return 1;
            default:
                logger.LogError($"{nameof(LxRollingSkuWidget)} doesn't support bundle type {type}");
                return 0;
        }
    }

    public int SetupCoinsContainer(LxProductBundleConfig bundle, VtLogger logger)
    {
        var start = $"Trying to use Coin type for bundle ID: {bundle.BundleId}";
        if (bundle.RewardData.Length != 1)
        {
            logger.LogError($"{start} that either doesn't have rewards defined or has more than 1 reward.");
            return 0;
        }
        if (bundle.RewardData[0].ContentType != LxProductContent.Coins)
        {
            logger.LogError($"{start} that doesn't have coins as a reward.");
            return 0;
        }
        CoinsLabel.Text = VtLocalizationManager.Instance.FormatNumber(bundle.RewardData[0].Amount);
        return 1;
    }

    /// <summary>One slot per reward, each with what replaces a collectable that cannot be had added to its kind.</summary>
    public virtual int SetupMultiContainer(LxProductBundleConfig bundle)
    {
        var backups = GetBackupRewards(bundle);
        var items = new List<InventoryItem>();
        foreach (var reward in bundle.RewardData)
        {
            var amount = reward.Amount;
            if (backups.FindIndex(backup => backup.ContentType == reward.ContentType) is var found and >= 0)
            {
                amount += backups[found].Amount;
                backups.RemoveAt(found);
            }
            items.Add(new InventoryItem(reward.ContentType.ConvertToRewardType(), amount));
        }
        items.AddRange(
            backups.Select(backup => new InventoryItem(backup.ContentType.ConvertToRewardType(), backup.Amount))
        );
        MultiRewardsPanel.UpdateVisuals(items);
        return items.Count;
    }

    public virtual List<LxProductRewardConfig> GetBackupRewards(LxProductBundleConfig bundle) => [];

    /// <summary>Puts the claim and unlock back to their first frame, for an offer that comes round again.</summary>
    public void ResetPurchaseAnimations()
    {
        ClaimAnimation.SetToBeginning();
        UnlockAnimation.SetToBeginning();
    }

    public MotionController? GetDirectionalAnimation(Direction direction)
    {
        var found = DirectionalAnimations.FirstOrDefault(entry => entry.Direction == direction);
        if (found is null)
            Logger.LogError($"Invalid direction {direction} for the {nameof(LxRollingSkuWidget)} animation");
        return found?.Animation;
    }

    protected override void DoValidate()
    {
        VtDebug.ThrowIfNullOrEmpty(DooberTargets, this);
        VtDebug.ThrowIfNullOrEmpty(DirectionalAnimations, this);
        VtDebug.ThrowIfNullOrEmpty(Backgrounds, this);
    }

    /// <summary>From wherever the widget was left on screen into its place, leaning the way it goes.</summary>
    private MotionController Glide(float lean)
    {
        var from = Vector2.Zero;
        return Motion
            .Animate(
                Node,
                MoveSeconds,
                t =>
                    Node.Flourish = Node.Flourish with
                    {
                        Offset = from * (1 - t),
                        Angle = lean * MathF.Sin(MathF.PI * t),
                    },
                Ease.InOutCubic,
                begin: () => from = Node.Flourish.Offset
            )
            .ToController();
    }
}
