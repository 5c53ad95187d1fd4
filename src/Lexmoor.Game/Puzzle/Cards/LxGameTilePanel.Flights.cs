namespace LexmoorSolitaire;

// A card has a home, to which every flight that does not end it returns. Few cards ever make more than three of
// their flights, so each is built on first use.
public sealed partial class LxGameTilePanel
{
    public const float MoveToPrimaryGoalDelay = 0.07f;
    public const float MoveUnusedDrawnCardsToStarMeterDelay = 0.12f;

    private const float FlipSeconds = 0.18f;

    private CancellationTokenSource? _dynamicAnimationCts;
    private Node? _homeContainer;
    private Vector2 _homePositionLocal;
    private ParticleSystem? _trail;
    private Func<CardPose>? _homePose;

    public TimedController FlipCard => field ??= Motion.Tweens(Node, Flip());
    public TimedController DealNoFlip => field ??= Flight(Glide(0.34f, bow: 40), Spin(0.32f));
    public TimedController DealAndFlip => field ??= Flight(Glide(0.34f, bow: 40), Spin(0.32f), Flip(delay: 0.32f));
    public TimedController DealDrawPile => field ??= Flight(Glide(0.26f, bow: 36, swell: 0.12f), Flip(delay: 0.02f));
    public TimedController ReturnWasteCardToDrawPile => field ??= Flight(Glide(0.26f, bow: 36, swell: 0.12f), Flip());
    public TimedController AddToRack => field ??= Flight(Glide(0.24f, swell: 0.16f));
    public TimedController AddToRackWildBooster => field ??= Flight(Glide(0.6f, bow: 260, swell: 0.9f), Spin(0.55f));
    public TimedController AddToBotRack => field ??= Flight(Glide(0.35f, swell: 0.16f));

    /// <summary>A card that the bot draws for itself leaves its side face down and turns over on the way.</summary>
    public TimedController AddToBotRackDrawn => field ??= Flight(Glide(0.45f, bow: 80, swell: 0.2f), Flip(delay: 0.2f));
    public TimedController RemoveFromRack => field ??= Flight(Glide(0.24f, swell: 0.12f));
    public TimedController RemoveFromRackWildBooster => field ??= Flight(Glide(0.35f, bow: 80), Spin(0.32f));
    public TimedController MoveToPrimaryGoal => field ??= Flight(Burst(side: 170), Spin(0.5f));
    public TimedController MoveToBotTarget => field ??= Flight(Burst(side: -170), Spin(0.5f));
    public TimedController MoveUnusedDrawnCardsToStarMeter => field ??= Flight(Burst(side: -200), Spin(0.5f));
    public TimedController ShuffleCollapse => field ??= Flight(Glide(0.3f), Flip());
    public TimedController ShuffleDeal => field ??= Flight(Glide(0.32f), Spin(0.32f));
    public TimedController ShowBestWordVFX => field ??= Motion.Sparkle(Node).With(Motion.Pulse(_sides));

    /// <summary>The card trembles under the hammer and goes up in dust.</summary>
    public TimedController RemoveCard =>
        field ??= Motion
            .Wiggle(_sides, 5, 0.45f)
            .Then(Motion.Together(Motion.Puff(Node), Motion.Sparkle(Node), Motion.PopOut(_rootContainer)));

    /// <summary>True from the preparation of a flight, its delay included, until the card is home again.</summary>
    public bool IsFlying => _dynamicAnimationCts is not null;

    public float HomeLocalScale { get; init; } = 1;
    public float HomeRotation { get; init; }
    public Vector2 HomePosition => HomeContainer.ToWorld(_homePositionLocal);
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

    /// <summary>Gives the card a home. It moves there at once, unless it is in the air or has been lifted out.</summary>
    public void SetHome(Node container, Vector2 localPosition)
    {
        var isAtHome = !IsFlying && (_homeContainer is null || IsInHomeContainer);
        (_homeContainer, _homePositionLocal) = (container, localPosition);
        if (isAtHome)
            SettleAtHome();
    }

    public void SetHomeLocalPosition(Vector2 localPosition) => SetHome(HomeContainer, localPosition);

    /// <summary>Lifts the card into another container without moving it on screen; null puts it back in its pile.</summary>
    public void SetParentContainer(Node? container)
    {
        TryCancelFlight();
        if (container is null)
            SettleAtHome();
        else
            Node.SetParent(container, keepWorldPosition: true);
    }

    /// <summary>Ends whatever the card is doing, and returns the token of a new flight inside a container.</summary>
    public CancellationToken PrepareFlyAnim(Node? container)
    {
        TryCancelAllAnimations();
        Node.SetParent(container ?? HomeContainer, keepWorldPosition: true);
        return (_dynamicAnimationCts = new CancellationTokenSource()).Token;
    }

    /// <summary>Ends the flight, if any, and lays the card on its home spot, at its place in the draw order.</summary>
    public void ResolveFlyAnim()
    {
        Board.Cancel(ref _dynamicAnimationCts);
        _trail?.Stop();
        _rootContainer.LocalRotation = 0;
        ShowSide(_endsFaceUp);
        SettleAtHome();
    }

    public void TryCancelAllAnimations()
    {
        TryCancelFlight();
        SetFaceUp(_endsFaceUp);
        CancelOverlayAnimations();
    }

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
        from.ApplyTo(Node);
        flight.GetTarget<LxCardGlide>()?.Prepare(from, to);
        flight.GetTarget<LxCardSpin>()?.Prepare(_rootContainer, from.Position, to().Position);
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

    /// <summary>One half of a shuffle: the card gathers face down and waits there, or is dealt back, still face down.</summary>
    public Task ShuffleAsync(bool collapse, Vector2 from, Vector2 to, float delay)
    {
        var start = HomePose with { Position = from };
        void Sound() => Board.Play(LxSoundId.CardPull);
        if (!collapse)
            return FlyHomeAsync(ShuffleDeal, null, start, delay, onStart: Sound);

        var flight = _endsFaceUp ? ShuffleCollapse : ShuffleDeal;
        return FlyAsync(flight, null, start, () => HomePose with { Position = to }, delay, turnsFaceUp: false, Sound);
    }

    /// <summary>Lets a wild card, an enchanted clone or a key sparkle for the rest of its flight.</summary>
    public void SetTrailVFX(LxTileModel card)
    {
        if (card.IsWildCard || card.TileType is LxTileType.enchantedClone or LxTileType.key)
            SetPrimaryGoalVFXTrail();
    }

    public void SetPrimaryGoalVFXTrail() => (_trail ??= Motion.Particles(Node, CardParticles.Trail)).Play();

    private void TryCancelFlight()
    {
        if (IsFlying)
            ResolveFlyAnim();
    }

    private void SettleAtHome()
    {
        Node.SetParent(HomeContainer);
        (Node.LocalPosition, Node.LocalRotation) = (_homePositionLocal, HomeRotation);
        Node.LocalScale = new Vector2(HomeLocalScale);
        if (GetDesiredSiblingIndex() is var index && index != Node.SiblingIndex)
            Node.SiblingIndex = index;
    }

    /// <summary>Just below the first card that must cover this one.</summary>
    private int GetDesiredSiblingIndex()
    {
        var (siblings, index) = (HomeContainer.Children, 0);
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], Node))
                continue;
            if (
                siblings[i].Get<LxGameTilePanel>() is { } other
                && (other.SortingOrder, other.Id).CompareTo((SortingOrder, Id)) > 0
            )
                break;
            index++;
        }
        return index;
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
