namespace LexmoorSolitaire;

/// <summary>Shows one card in one place. A card that moves has a panel in each place, and each is found by its id.</summary>
public sealed partial class LxGameTilePanel : VtPanel, ILxTutorialLocateable, IHoverHandler
{
    public const string Tag = "Tile";

    private const int NoCard = -1;
    private const float HoverScale = 1.06f;

    private (string Letters, int Score)? _randoForcedDisplay;
    private CancellationTokenSource? _flipCts;
    private VtScreenListener? _screen;
    private LxTileAttributes _tileAttributes;
    private LxCardLocation _tileLocation;
    private Tween? _hover;
    private bool _invitesClick;
    private bool _isRegisteredAsLocatable;

    // The side that will be up once the running flip, if any, has ended.
    private bool _endsFaceUp;

    // A refresh turns the card when the side showing is not the model's, so that one in the first half of a turn to
    // the same side turns it again; and also when a turn under way would end on the other side, which would show a
    // face-down card's letter. A flight that turns the card over decides its side itself: a second turn on top of
    // the flight's own would fight it.
    private bool NeedsTurnTo(bool faceUp) =>
        faceUp != _endsFaceUp || (faceUp != IsFaceUp && _flight?.GetTarget<LxFlipCard>() is null);

    /// <summary>The card shown last. A disabled slot keeps it, because flights start from there.</summary>
    public int Id { get; private set; } = NoCard;

    /// <summary>A slot of a rack or of the card saver, as opposed to the card's own panel in its pile.</summary>
    public bool IsRackTile { get; init; }

    public LxTileType TileType { get; private set; }
    public int SortingOrder { get; private set; }
    public bool Hidden { get; private set; }
    public bool IsFaceUp => _frontContainer.ActiveSelf;
    public string ShownLetter => _letter.Text;

    public string TutorialLocatableId => Node.Name;

    public LxTutorialLocatableFlags TutorialLocatableFlags =>
        (_tileLocation == LxCardLocation.WastePile ? LxTutorialLocatableFlags.TileInWastePile : 0)
        | ((_tileAttributes & LxTileAttributes.CollectionGeneric) != 0 ? LxTutorialLocatableFlags.TileCollection : 0);

    public static Vector2 GetTableauTileHomeLocalPosition(LxTileModel card) =>
        new(card.Loc.X * TileWidth, card.Loc.Y * TileHeight);

    public void InitializeFromModel(LxTileModel? card)
    {
        if (card is not null)
        {
            // The count is set once the panel knows the card is a lock; after that only the keys that land change it.
            UpdateFromModel(card, animate: false);
            UpdateKeysRequiredText(card.NumRequired);
            if (card.TileType == LxTileType.randoLetter)
                Rando.Remember(card);
        }
        if (_isRegisteredAsLocatable)
            return;
        _isRegisteredAsLocatable = true;
        Board.Tutorials.RegisterLocateable(this);
        // A card that is never dealt never wakes, and so would miss the destroy hook.
        Lifetime.Register(TryDeregisterFromTutorialLocatable);
    }

    public void UpdateFromModel(LxTileModel card, bool animate)
    {
        var isOtherCard = card.Id != Id;
        if (isOtherCard)
        {
            // A slot that now shows another card must not finish turning the one before.
            Board.Cancel(ref _flipCts);
            ResetOverlays();
        }
        (Id, TileType, SortingOrder) = (card.Id, card.TileType, card.Loc.SortingOrder);
        (_tileAttributes, _tileLocation) = (card.Attributes, card.Location);
        UpdateLetterDisplayInfo(card, force: false);

        var isInSlot =
            card.Location is LxCardLocation.TileRack or LxCardLocation.CardSaver or LxCardLocation.TileRackBot;
        Hidden = card.IsUsed || (isInSlot && !IsRackTile);
        TryCancelStaticAnimation();
        Node.SetActive(!Hidden);

        if (!animate || isOtherCard)
            SetFaceUp(card.FaceUp);
        if (NeedsTurnTo(card.FaceUp))
            FlipAsync(card).Forget();
        else
            UpdateVisuals(card);
    }

    /// <summary>Shows a card that is about to fly, even if it has left this panel's place or the game.</summary>
    public void ShowForFlight(LxTileModel card)
    {
        UpdateFromModel(card, animate: false);
        SetFaceUp(true);
        Node.SetActive(true);
    }

    /// <summary>Shows one side at once. A card that a refresh has set turning goes on turning to the side it was given.</summary>
    public void SetFaceUp(bool faceUp)
    {
        _endsFaceUp = faceUp;
        ShowSide(faceUp);
    }

    public void UpdateLetterDisplayInfo(LxTileModel card, bool force)
    {
        if (!force && !card.FaceUp)
            return;
        var (letters, score) = _randoForcedDisplay ?? (card.Letter, card.PointValue);
        DisplayLetterAndScoreText(letters, score, card.FaceUp, card.IsWildCard);
    }

    public void ChangeCardBack(bool isDrawCard) => CardBackPanel.ChangeCardBack(isDrawCard);

    /// <summary>The number of keys that a lock card still needs, shown from two on.</summary>
    public void UpdateKeysRequiredText(int count)
    {
        if (TileType == LxTileType.keylock)
            LockIcon.SetKeysRequired(count);
    }

    /// <summary>
    /// Shows another letter than the one that a spinner card is about to get, so that the card can spin to it once
    /// it has turned up.
    /// </summary>
    public void PrepSpinRandoAnimation(
        bool faceUp,
        bool isWildCard,
        LxLetterTileInfo upcoming,
        ILxGameSimLetterPicker picker
    )
    {
        var request = new LxLetterRequest(
            TileType,
            LetterPickerOptionFlags.UseEvenWeighting | LetterPickerOptionFlags.NoLowConsonantOrVowelCatchup
        )
        {
            OrigLetter = upcoming,
            ExclusionSet = [upcoming.Letters, LxGraphemeMap.WildEncodedValueAsString],
            RepeatProtection = LetterPickerRepeatProtection.AvoidTriples,
        };
        if (picker.NextLetter(request) is { } shown)
            ForceLetter(shown.Letters, (int)shown.Score, faceUp, isWildCard);
    }

    /// <summary>Empties a slot.</summary>
    public void Disable()
    {
        TryCancelAllAnimations();
        Node.SetActive(false);
    }

    public void DestroyCard()
    {
        Disable();
        // At once, because a card that returns in this frame would register under the same name.
        TryDeregisterFromTutorialLocatable();
        Node.Destroy();
    }

    public void TryDeregisterFromTutorialLocatable()
    {
        if (_isRegisteredAsLocatable && LxApp.Exists())
            Board.Tutorials.DeregisterLocateable(this);
        _isRegisteredAsLocatable = false;
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Hover(_invitesClick ? HoverScale : 1);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Hover(1);

    internal void ShowSide(bool faceUp, Vector2 turnedBy = default)
    {
        _frontContainer.SetActive(faceUp);
        CardBackPanel.Node.SetActive(!faceUp);
        _sides.LocalAngles = new Vector3(turnedBy, 0);
    }

    /// <summary>Shows a letter that is not the card's own, until its spin ends.</summary>
    internal void ForceLetter(string letters, int score, bool faceUp, bool isWildCard)
    {
        _randoForcedDisplay = (letters, score);
        DisplayLetterAndScoreText(letters, score, faceUp, isWildCard);
    }

    protected override void DoAwake()
    {
        (_screen = VtScreenListener.Instance).AnyChange += OnScreenChanged;
        AdjustHomePositionOnFirstLateUpdate().Forget();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _screen?.AnyChange -= OnScreenChanged;
    }

    protected override void OnDisable()
    {
        _hover?.Kill();
        _rootContainer.LocalScale = Vector2.One;
    }

    private void DisplayLetterAndScoreText(string letters, int score, bool faceUp, bool isWildCard)
    {
        _letter.Text = faceUp && !isWildCard ? letters : "";
        _points.Text = faceUp ? Board.Number(score) : "";
    }

    private async Task FlipAsync(LxTileModel card)
    {
        // The front is ready before it turns up, and stays as it was until it has turned away.
        if (card.FaceUp)
            UpdateVisuals(card);
        var ct = Board.Renew(ref _flipCts);
        PrepareFlip(FlipCard, card.FaceUp);
        await FlipCard.PlayAsync(0, ct);
        if (!IsDestroyed && Id == card.Id && !card.FaceUp)
            UpdateVisuals(card);
    }

    private void OnScreenChanged(object? sender, ScreenChange change) => AdjustHomePosition();

    private async Task AdjustHomePositionOnFirstLateUpdate()
    {
        await VtMotorPhase.LateUpdate;
        if (!IsDestroyed)
            AdjustHomePosition();
    }

    private void Hover(float scale)
    {
        _hover?.Kill();
        if (_rootContainer.LocalScale.X != scale)
            _hover = _rootContainer.TweenScale(scale, 0.1f);
    }
}
