namespace LexmoorSolitaire;

// A card has a home, to which every flight that does not end it returns. Few cards ever make more than three of
// their flights, so each is built on first use.
public sealed partial class LxGameTilePanel
{
    public const float MoveToPrimaryGoalDelay = 0.07f;
    public const float MoveUnusedDrawnCardsToStarMeterDelay = 0.12f;

    private const float FlipSeconds = 0.18f;

    private CancellationTokenSource? _dynamicAnimationCts;
    private CancellationTokenSource? _staticAnimationCts;
    private Node? _homeContainer;
    private Vector2 _homePositionLocal;
    private ParticleSystem? _primaryGoalTrail;
    private ParticleSystem? _wildCardSparkle;
    private Func<CardPose>? _homePose;

    // The flight under way, from its preparation until the card is home again, and whether it takes the card from
    // one place of the board to another (those off the board do not).
    private TimedController? _flight;
    private bool _flightChangesPlace;
    private TimedController? _moveToBotTarget;
    private TimedController? _moveUnusedDrawnCardsToStarMeter;

    public TimedController FlipCard => field ??= Motion.Tweens(Node, Flip());
    public TimedController DealNoFlip => field ??= Flight(Glide(0.34f, bow: 40), Spin(0.32f));
    public TimedController DealAndFlip => field ??= Flight(Glide(0.34f, bow: 40), Spin(0.32f), Flip(delay: 0.32f));
    public TimedController DealDrawPile => field ??= Flight(Glide(0.26f, bow: 36, swell: 0.12f), Flip(delay: 0.02f));
    public TimedController ReturnWasteCardToDrawPile => field ??= Flight(Glide(0.26f, bow: 36, swell: 0.12f), Flip());
    public TimedController AddToRack => field ??= Flight(Glide(0.24f, swell: 0.16f));
    public TimedController AddToRackWildBooster => field ??= Flight(Glide(0.6f, bow: 260, swell: 0.9f), Spin(0.55f));
    public TimedController AddToBotRack => field ??= Flight(Glide(0.35f, swell: 0.16f));

    public TimedController RemoveFromRack => field ??= Flight(Glide(0.24f, swell: 0.12f));
    public TimedController RemoveFromRackWildBooster => field ??= Flight(Glide(0.35f, bow: 80), Spin(0.32f));
    public TimedController MoveToPrimaryGoal => field ??= Flight(Burst(side: 170), Spin(0.5f));
    public TimedController MoveToBotTarget => _moveToBotTarget ??= Flight(Burst(side: -170), Spin(0.5f));
    public TimedController MoveUnusedDrawnCardsToStarMeter =>
        _moveUnusedDrawnCardsToStarMeter ??= Flight(Burst(side: -200), Spin(0.5f));
    public TimedController ShuffleCollapse => field ??= Flight(Glide(0.3f), Spin(0.3f));
    public TimedController ShuffleDeal => field ??= Flight(Glide(0.32f), Spin(0.32f));
    public TimedController ShowBestWordVFX => field ??= Motion.Sparkle(Node).With(Motion.Pulse(_sides));

    /// <summary>The card trembles under the hammer and goes up in dust.</summary>
    public TimedController RemoveCard =>
        field ??= Motion
            .Wiggle(_sides, 5, 0.45f)
            .Then(Motion.Together(Motion.Puff(Node), Motion.Sparkle(Node), Motion.PopOut(_rootContainer)));

    /// <summary>
    /// True while the card moves from one place of the board to another, and so cannot be picked. A card on its way
    /// off the board, to the bot's score or to the star meter, and a card that turns over where it lies, are not flying.
    /// </summary>
    public bool IsFlying => _flightChangesPlace && _flight is { IsActive: true };

    /// <summary>True from the preparation of any flight, its delay included, until the card is home again.</summary>
    public bool IsInFlight => _flight is not null;

    public float HomeLocalScale { get; init; } = 1;
    public float HomeRotation { get; init; }

    /// <summary>Where the home spot is on the stage, as of the last <see cref="AdjustHomePosition"/>.</summary>
    public Vector2 HomePosition { get; private set; }
    public bool IsInHomeContainer => ReferenceEquals(Node.Parent, HomeContainer);
    public CardPose Pose => CardPose.Of(Node);

    public CardPose HomePose =>
        new(HomePosition, HomeLocalScale * HomeContainer.WorldScale.Y, HomeRotation + HomeContainer.Rotation);

    private Node HomeContainer =>
        _homeContainer ??= Node.Parent ?? throw new InvalidOperationException($"{this} has no home.");

    public TimedController GetAddToRackAnim(LxTileModel card) =>
        card.HomeLocation == LxCardLocation.WildPile ? AddToRackWildBooster : AddToRack;

    public TimedController GetRemovedFromRackAnim(LxTileModel card) =>
        card.HomeLocation == LxCardLocation.WildPile ? RemoveFromRackWildBooster : RemoveFromRack;

    public TimedController GetAddToBotRackAnim(LxTileModel card) => AddToBotRack;

    /// <summary>Works out again where the home spot is on the stage, without moving a card that is away from it.</summary>
    public void AdjustHomePosition()
    {
        if (_homeContainer is null && Node.Parent is null)
            return;
        HomePosition = HomeContainer.ToWorld(_homePositionLocal);
    }

    public void StoreHomeContainer(Node container)
    {
        _homeContainer = container;
        AdjustHomePosition();
    }

    /// <summary>Gives the card a home. It moves there at once, unless it is in the air or has been lifted out.</summary>
    public void SetHome(Node container, Vector2 localPosition)
    {
        var isAtHome = !IsInFlight && (_homeContainer is null || IsInHomeContainer);
        _homePositionLocal = localPosition;
        StoreHomeContainer(container);
        if (isAtHome)
            SettleAtHome();
    }

    public void SetHomeLocalPosition(Vector2 localPosition) => SetHome(HomeContainer, localPosition);

    /// <summary>
    /// Moves the card into another container without moving it on the stage; null is its home container. A sibling
    /// index of 0 or more puts it at that place among the container's children.
    /// </summary>
    public void SetParentContainer(Node? container, int siblingIndex = -1)
    {
        Node.SetParent(container ?? HomeContainer, keepWorldPosition: true);
        if (siblingIndex >= 0)
            Node.SiblingIndex = Math.Min(siblingIndex, Node.Parent!.Children.Count - 1);
    }

    /// <summary>
    /// Its place in its home container's draw order: just below the first card of a higher sorting order, so above
    /// every card of its own.
    /// </summary>
    public int GetDesiredSiblingIndex()
    {
        var (siblings, index) = (HomeContainer.Children, 0);
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], Node))
                continue;
            if (siblings[i].Get<LxGameTilePanel>() is { } other && other.SortingOrder > SortingOrder)
                break;
            index++;
        }
        return index;
    }

    /// <summary>Ends whatever the card is doing, and returns the token of a new flight inside a container.</summary>
    public CancellationToken PrepareFlyAnim(Node? container)
    {
        var ct = GetDynamicAnimationCts();
        SetParentContainer(container);
        return ct;
    }

    /// <summary>Ends the flight, if any, and lays the card on its home spot, at its place in the draw order.</summary>
    public void ResolveFlyAnim()
    {
        Board.Cancel(ref _dynamicAnimationCts);
        _flight = null;
        StopTrails();
        _rootContainer.LocalRotation = 0;
        ShowSide(_endsFaceUp);
        SettleAtHome();
    }

    /// <summary>Ends the flight and the animations in place, and puts the overlays' animations at their ends.</summary>
    public void TryCancelAllAnimations()
    {
        TryCancelFlight();
        Board.Cancel(ref _dynamicAnimationCts);
        TryCancelStaticAnimation();
        CancelOverlayAnimations();
    }

    /// <summary>Ends everything that the card is doing, and returns the token of what it does next.</summary>
    public CancellationToken GetDynamicAnimationCts()
    {
        TryCancelAllAnimations();
        return (_dynamicAnimationCts = new CancellationTokenSource()).Token;
    }

    /// <summary>Ends the card's animation in place, if any, and returns the token of the next one.</summary>
    public CancellationToken GetStaticAnimationCts()
    {
        TryCancelStaticAnimation();
        return (_staticAnimationCts = new CancellationTokenSource()).Token;
    }

    public void TryCancelStaticAnimation() => Board.Cancel(ref _staticAnimationCts);

    /// <summary>Flies between two poses, and answers false when something cut the flight short and took the card over.</summary>
    /// <param name="turnsFaceUp">The side that a flight with a flip ends on.</param>
    public Task<bool> FlyAsync(
        TimedController flight,
        Node? container,
        CardPose from,
        Func<CardPose> to,
        float delay = 0,
        bool turnsFaceUp = true,
        Action? onStart = null
    ) => FlyAsync(flight, container, from, to, delay, turnsFaceUp, onStart, landsHome: false);

    /// <summary>Flies to the home spot, where the card then lies; false as for any other flight.</summary>
    public Task<bool> FlyHomeAsync(
        TimedController flight,
        Node? container,
        CardPose from,
        float delay = 0,
        bool turnsFaceUp = true,
        Action? onStart = null
    ) => FlyAsync(flight, container, from, _homePose ??= () => HomePose, delay, turnsFaceUp, onStart, landsHome: true);

    // Both kinds of flight are one async step, which every card's move allocates.
    private async Task<bool> FlyAsync(
        TimedController flight,
        Node? container,
        CardPose from,
        Func<CardPose> to,
        float delay,
        bool turnsFaceUp,
        Action? onStart,
        bool landsHome
    )
    {
        var ct = PrepareFlyAnim(container);
        (_flight, _flightChangesPlace) = (flight, !IsOffTheBoard(flight));
        from.ApplyTo(Node);
        flight.GetTarget<LxCardGlide>()?.Prepare(from, to);
        flight.GetTarget<LxCardSpin>()?.Prepare(_rootContainer, from.Position, to().Position);
        // A flight that turns the card over takes over from a turn that a refresh began.
        if (flight.GetTarget<LxFlipCard>() is not null)
            Board.Cancel(ref _flipCts);
        PrepareFlip(flight, turnsFaceUp);
        flight.OnStartOnce += onStart;
        await flight.PlayAsync(delay, ct);
        var hasLanded = !ct.IsCancellationRequested && !IsDestroyed;
        if (hasLanded && landsHome)
            ResolveFlyAnim();
        return hasLanded;
    }

    /// <summary>Deals the card from a point of the stage. It stays out of sight until its delay is over.</summary>
    public Task DealAsync(LxTileModel card, Vector2 from, Node container, float delay)
    {
        UpdateFromModel(card, animate: false);
        // A tutorial may have put the card on the rack before the deal.
        if (Hidden)
            return Task.CompletedTask;
        Node.SetActive(false);
        return FlyHomeAsync(card.FaceUp ? DealAndFlip : DealNoFlip, container, new(from), delay, onStart: Appear);

        void Appear()
        {
            Node.SetActive(true);
            Board.Play(LxSoundId.CardDeal);
        }
    }

    /// <summary>
    /// One half of a shuffle: the card turns face down at once and gathers, waiting there, or is dealt back, still
    /// face down.
    /// </summary>
    public Task ShuffleAsync(bool collapse, Vector2 from, Vector2 to, float delay)
    {
        var start = HomePose with { Position = from };
        void Sound() => Board.Play(LxSoundId.CardPull);
        if (!collapse)
            return FlyHomeAsync(ShuffleDeal, null, start, delay, onStart: Sound);

        // A turn under way would finish on its own side once the card is shown face down.
        Board.Cancel(ref _flipCts);
        SetFaceUp(false);
        return FlyAsync(ShuffleCollapse, null, start, () => HomePose with { Position = to }, delay, onStart: Sound);
    }

    /// <summary>Starts or stops the trail of a card of a kind that leaves one: a wild card, an enchanted clone, a key.</summary>
    public void SetTrailVFX(bool on, LxTileModel card)
    {
        if (card.IsWildCard)
            SetTrail(ref _wildCardSparkle, CardParticles.WildSparkle, on);
        else if (card.TileType == LxTileType.enchantedClone)
            EnchantedRackCard.SetTrailVFX(on);
        else if (card.TileType == LxTileType.key)
            KeyIcon.SetTrailVFX(on);
    }

    /// <summary>The trail of a card on its way to a goal.</summary>
    public void SetPrimaryGoalVFXTrail(bool on) => SetTrail(ref _primaryGoalTrail, CardParticles.Trail, on);

    private void SetTrail(ref ParticleSystem? trail, ParticleStyle style, bool on)
    {
        if (on)
            (trail ??= Motion.Particles(_rootContainer, style)).Play();
        else
            trail?.Stop();
    }

    private void StopTrails()
    {
        _primaryGoalTrail?.Stop();
        _wildCardSparkle?.Stop();
        _key?.SetTrailVFX(false);
        _enchantedRackCard?.SetTrailVFX(false);
    }

    private bool IsOffTheBoard(TimedController flight) =>
        ReferenceEquals(flight, _moveToBotTarget) || ReferenceEquals(flight, _moveUnusedDrawnCardsToStarMeter);

    private void TryCancelFlight()
    {
        if (IsInFlight)
            ResolveFlyAnim();
    }

    private void SettleAtHome()
    {
        Node.SetParent(HomeContainer);
        (Node.LocalPosition, Node.LocalRotation) = (_homePositionLocal, HomeRotation);
        Node.LocalScale = new Vector2(HomeLocalScale);
        if (GetDesiredSiblingIndex() is var index && index != Node.SiblingIndex)
            Node.SiblingIndex = index;
        AdjustHomePosition();
    }

    private void PrepareFlip(TimedController controller, bool faceUp)
    {
        if (controller.GetTarget<LxFlipCard>() is not { } flip)
            return;
        _endsFaceUp = faceUp;
        ShowSide(!faceUp);
        flip.Prepare(faceUp ? LxFlipCard.FlipToDirection.FaceUp : LxFlipCard.FlipToDirection.FaceDown);
    }

    private TweenkitController Flight(params CustomTweenkitAnimation[] steps) => Motion.Tweens(Node, steps);

    private LxFlipCard Flip(float delay = 0) => new(this) { Duration = FlipSeconds, Delay = delay };

    private static LxCardSpin Spin(float seconds) => new() { Duration = seconds, Ease = Ease.OutSine };

    private static LxCardGlide Glide(float seconds, float bow = 0, float swell = 0) =>
        new()
        {
            Duration = seconds,
            Ease = Ease.OutCubic,
            Bow = new Vector2(0, bow),
            Swell = swell,
        };

    private static LxCardGlide Burst(float side) =>
        new()
        {
            Duration = 0.55f,
            Ease = Ease.InOutQuad,
            Bow = new Vector2(side, 0),
            Swell = 0.45f,
        };
}
