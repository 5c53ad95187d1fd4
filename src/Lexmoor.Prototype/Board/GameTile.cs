using System.Globalization;

namespace LexmoorPrototype;

/// <summary>The view of one card: its face or back, its marks, and its moves between the board's places.</summary>
public sealed class GameTile : Component
{
    public const float Width = 136;
    public const float Height = 180;
    private const float MoveSeconds = 0.25f;

    /// <summary>How long a card takes to move between the board's places when a play sends it there.</summary>
    public const float StraightMoveSeconds = 0.2f;

    /// <summary>How long a card drawn from the pile takes to reach the waste pile, turning over on the way.</summary>
    public const float DrawFlipMoveSeconds = 0.3f;

    // A card that turns over where it lies is edge-on half way through.
    // Each half of a flip in place: edge-on, then the other face from the other edge.
    private const float QuickFlipHalfSeconds = 0.05f;

    private readonly Image _front;
    private readonly Image _back;
    private readonly Image _suit;
    private readonly Label _letter;
    private readonly Label _points;
    private readonly Image _mark;
    private readonly Label _counter;
    private readonly Image _lock;
    private readonly Image _hint;
    private readonly Image _enchantedOverlay;
    private readonly Node _bombSeal;
    private readonly Image _wildCardSparkle;
    private readonly Label _bombCounter;
    private bool _unlocking;
    private string? _spinLetter;
    private readonly List<Action> _unsubscribe = [];
    private GameBoard? _board;
    private bool? _shownFaceUp;

    public GameTile()
    {
        var root = Kit.Box(
                Width,
                Height,
                Kit.Picture(Art.CardShadow, 160, 204).At(Anchor.Center, y: -5),
                Kit.Overlay().On(Art.DefaultCardBack).As(out _back),
                Kit.Overlay(
                        Kit.Picture(Sprite.Load("board/enchanted"), Width, Height)
                            .At(Anchor.Center)
                            .AsIcon(out _enchantedOverlay),
                        Kit.Text(out _letter, TextStyle.Display with { Size = 96 })
                            .Sized(124, 124)
                            .At(Anchor.Center, y: 6),
                        Kit.Text(out _points, TextStyle.Strong.Right with { Size = 38, Color = Theme.FadedInk })
                            .Sized(64, 44)
                            .At(Anchor.BottomRight, -40, 30),
                        Kit.Icon(null, 60).At(Anchor.Center, -38, 58).AsIcon(out _mark),
                        Kit.Text(out _counter, TextStyle.Outlined(40)).Sized(64, 48).At(Anchor.Center, -38, 58),
                        Kit.Picture(BoardArt.Seal, 84, 84)
                            .Containing(
                                Kit.Text(out _bombCounter, TextStyle.Outlined(40, Tone.Red))
                                    .Sized(72, 56)
                                    .At(Anchor.Center)
                            )
                            .At(Anchor.TopRight, -2, -2)
                            .Hidden()
                            .As(out _bombSeal),
                        Kit.Icon(null, 40).At(Anchor.TopLeft, 34, -34).AsIcon(out _suit),
                        Kit.Icon(Art.Lock, 90).At(Anchor.Center).AsIcon(out _lock),
                        Kit.Picture(Sprite.Load("board/hint"), 150, 194).At(Anchor.Center).AsIcon(out _hint)
                    )
                    .On(Art.CardFace)
                    .As(out _front),
                // A wild card glitters whichever way up it lies.
                Kit.Icon(Art.Sparkles, 56).At(Anchor.TopLeft, 6, -6).AsIcon(out _wildCardSparkle)
            )
            .With(
                new TileButton(() => Card?.CurrentLocation is CardLocation.DrawPile or CardLocation.WastePile),
                out var button
            );
        button.Clicked += OnClicked;
        Kit.Layout(this, root);
    }

    public GameSimCard? Card { get; private set; }

    /// <summary>The plain face and the back of the place being played; gold and wild cards keep their own faces.</summary>
    public Sprite PlainFace { get; set; } = Art.CardFace;

    public Sprite Back
    {
        get => _back.Sprite ?? Art.DefaultCardBack;
        set => _back.Sprite = value;
    }

    /// <summary>True from a move's start to its end; a tile in flight ignores taps.</summary>
    public bool Moving { get; private set; }

    public void Bind(GameBoard board, GameSimCard card)
    {
        (_board, Card) = (board, card);
        _unsubscribe.Add(
            card.RegisterOnStateChanged(change =>
            {
                _stateChange = change;
                try
                {
                    board.OnTileStateChanged(this);
                }
                finally
                {
                    _stateChange = null;
                }
            })
        );
        // A card given another's data by the shuffle reads that card's bomb count.
        _unsubscribe.Add(
            card.RegisterOnTileConfigChanged(_ =>
            {
                _bombCounter.Text = card.BombTimer.ToString(CultureInfo.InvariantCulture);
                Refresh();
            })
        );
        _unsubscribe.Add(card.RegisterOnRandoLetterActivated(_ => OnRandoLetterActivated()));
        _unsubscribe.Add(card.RegisterLetterOrScoreChanged(_ => Refresh()));
        _unsubscribe.Add(card.RegisterOnEnchantedTokensUpdated(_ => Refresh()));
        _unsubscribe.Add(card.RegisterOnKeyUsed(key => board.PlayKeyUsedAnimation(this, key)));
        _unsubscribe.Add(card.RegisterOnSuitChanged(_ => Refresh()));
        _bombCounter.Text = card.BombTimer.ToString(CultureInfo.InvariantCulture);
        // A card is made with its tilt in the layout, and keeps it on its way to its place.
        _faceAngle = card.CardAngle;
        Refresh();
    }

    private Action? _onClicked;

    /// <summary>
    /// A copy of a tile that shows the same card, as it looks now, but takes no part in play: a tap runs its own
    /// action.
    /// </summary>
    public static GameTile CopyOf(GameTile tile)
    {
        var copy = new GameTile { PlainFace = tile.PlainFace, Back = tile.Back };
        copy.Card = tile.Card;
        copy._faceAngle = tile._faceAngle;
        copy._bombCounter.Text = tile._bombCounter.Text;
        copy.Refresh();
        copy.ShowHint(false);
        copy.Node.Name = $"Copy-{tile.Node.Name}";
        return copy;
    }

    public void SetOnClicked(Action onClicked) => _onClicked = onClicked;

    /// <summary>Takes this tile's card off the board, as the remove-card power-up does: it bursts, then goes.</summary>
    public void RemoveCardPowerup() => RemoveWithEffect().Forget();

    private async Task RemoveWithEffect()
    {
        Moving = true;
        _ = Node.PunchScale(0.25f, RemoveCardSeconds);
        await Motion.Puff(Node).PlayAsync();
        if (Card is { IsUsed: false } card)
            card.RemoveCard();
        _board?.RefreshHud();
    }

    private const float RemoveCardSeconds = 0.35f;

    public void ShowHint(bool shown) => _hint.Node.SetActive(shown && FaceUp);

    /// <summary>Set while the tile waits, face down, to be dealt to its place.</summary>
    public bool AwaitingDeal { get; set; }

    /// <summary>Set while the tile waits with the others at the shuffle's gathering point, face down.</summary>
    public bool Gathered { get; set; }

    private bool FaceUp =>
        !Gathered
        && !AwaitingDeal
        && Card
            is { State: not (GameSimCardState.Deck or GameSimCardState.Unrevealed or GameSimCardState.HandUndrawn) };

    public void Refresh()
    {
        if (Card is not { } card)
            return;
        var faceUp = FaceUp;
        // Named for what it shows, so that a script can find a card as a player would.
        Node.Name =
            !faceUp ? "Tile-back"
            : card.IsWildCard ? "Tile-wild"
            : $"Tile-{card.Letter}";
        // A card that turns over after the deal flips; the faces swap half way. A drawn card's flip lifts it and
        // stretches it as it goes.
        if (_shownFaceUp is { } shown && shown != faceUp)
        {
            _faceSwapPending = true;
            if (DrawFlipping && faceUp)
                DrawFlip(DrawFlipMoveSeconds / 2).Forget();
            else
                QuickFlip().Forget();
            // A card turned over where it lies comes up square, without its layout tilt.
            if (FlipsInPlace)
                _faceAngle = 0;
        }
        else if (!_faceSwapPending)
            ShowFace(faceUp);
        _shownFaceUp = faceUp;
        _front.Node.LocalRotation = _back.Node.LocalRotation = _faceAngle;
        _front.Sprite =
            card.IsWildCard ? Art.CardFaceWild
            : card.IsGoldCard ? Art.CardFaceGold
            : PlainFace;
        if (card.IsGoldCard)
            _back.Sprite = GoldCardBack;
        _letter.Text = card.IsWildCard ? "" : _spinLetter ?? card.Letter;
        _suit.Sprite = SuitSprite(card.CardSuit);
        _suit.Node.SetActive(_suit.Sprite is not null);
        // A wild card has no letter but shows its points, as every card does in a level with letter scores.
        _points.Text = card.GameSim.LevelHasLetterScores ? card.PointValue.ToString() : "";
        // The wild card's dark face takes a pale figure.
        _points.Color = card.IsWildCard ? Theme.Moonlight : Theme.FadedInk;
        var (mark, count) = card.TileType switch
        {
            LxTileType.key => (Art.Key, ""),
            LxTileType.wordmult2x => (Sprite.Load("board/mult-2x"), ""),
            LxTileType.wordmult3x => (Sprite.Load("board/mult-3x"), ""),
            LxTileType.enchanted when card.EnchantedTokens > 0 => (
                Sprite.Load("board/potion"),
                card.EnchantedTokens.ToString()
            ),
            LxTileType.inflation => (Sprite.Load("board/inflation"), ""),
            LxTileType.deflation => (Sprite.Load("board/deflation"), ""),
            LxTileType.randoLetter => (Sprite.Load("board/spinner"), ""),
            _ => ((Sprite?)null, ""),
        };
        // A bomb wears a wax seal with the words left before it goes off.
        _bombSeal.SetActive(card.TileType == LxTileType.bomb);
        if (!_keyGiven)
        {
            _mark.Sprite = mark;
            _mark.Node.SetActive(mark is not null);
        }
        _counter.Text = count;
        // A copy made by an enchanted card shows a fainter wash of the spell; a spent spell shows none.
        _enchantedOverlay.Node.SetActive(
            card.TileType == LxTileType.enchantedClone
                || (card.TileType == LxTileType.enchanted && card.EnchantedTokens > 0)
        );
        _enchantedOverlay.Node.GetOrAdd<Group>().Alpha = card.TileType == LxTileType.enchantedClone ? 0.55f : 1;
        _lock.Node.SetActive(card.LockedCard || _unlocking);
        _wildCardSparkle.Node.SetActive(card.IsWildCard);
        if (!faceUp)
            _hint.Node.SetActive(false);
    }

    /// <summary>Shows the side the card is on now, without turning it over.</summary>
    public void ShowFaceAtOnce()
    {
        if (_faceSwapPending)
            return;
        _shownFaceUp = null;
        Refresh();
    }

    private static Sprite GoldCardBack => Sprite.Load("board/back-gold");

    // The count is written as dealt; from the end of a turn, a bomb that has run out reads "!".
    private static string BombCounterText(int timer) => timer > 0 ? timer.ToString() : "!";

    /// <summary>
    /// After a word: a face-up bomb shows its new count, and when it counted down (to zero or above) the board plays
    /// its tick with the word.
    /// </summary>
    public void OnTurnComplete()
    {
        if (Card is not { TileType: LxTileType.bomb, Revealed: true } card)
        {
            Refresh();
            return;
        }
        _bombCounter.Text = BombCounterText(card.BombTimer);
        if (card.BombTimer >= 0)
        {
            _board?.OnBombTimerTickedDown();
        }
        Refresh();
    }

    /// <summary>
    /// The key card's own key moves into this card's lock, which then goes with it. Without the key card's tile, a key
    /// comes from <paramref name="from"/> (in world space).
    /// </summary>
    public async Task PlayKeyUsedAnimation(GameTile? keyTile, Vector2 from)
    {
        _unlocking = true;
        Refresh();
        var key = keyTile?.GiveKeyIcon();
        if (key is not null)
            key.SetParent(_lock.Node, keepWorldPosition: true);
        else
        {
            key = Kit.Icon(Art.Key, 60);
            _lock.Node.AddChild(key);
            var start = _lock.Node.ToLocal(from);
            key.At(Anchor.Center, start.X, start.Y);
        }
        await key.TweenAnchoredPosition(Vector2.Zero, 0.75f).SetEase(Ease.OutQuad);
        if (IsDestroyed)
            return;
        _unlocking = false;
        _lock.Node.SetActive(false);
    }

    // The key's mark leaves for the lock it opens; the card keeps no mark after it.
    private Node? GiveKeyIcon()
    {
        if (_keyGiven || Card is not { TileType: LxTileType.key } || !_mark.Node.ActiveInHierarchy)
            return null;
        _keyGiven = true;
        return _mark.Node;
    }

    private bool _keyGiven;

    // The lever of a random-letter card is pulled, and its letter spins through others before it settles.
    private void OnRandoLetterActivated()
    {
        _mark.Node.PunchRotation(25, 0.3f);
        SpinLetters(75, 1.4f, Ease.OutCirc).Forget();
    }

    /// <summary>
    /// Spins the letter: <paramref name="numLetters"/> steps over the duration, each a letter drawn at even odds that
    /// is neither the card's own, nor "*", nor the one just shown. It ends on the card's own letter.
    /// </summary>
    public async Task SpinLetters(int numLetters, float duration, Ease ease)
    {
        if (Card is not { } card)
            return;
        var lastStep = -1;
        var excluded = new HashSet<string> { "*", card.Letter };
        await Tween
            .Progress(
                duration,
                t =>
                {
                    var step = (int)Math.Round(ease.Evaluate(t) * numLetters, MidpointRounding.ToEven);
                    if (step == lastStep || IsDestroyed)
                        return;
                    lastStep = step;
                    if (card.GameSim.RandomLetterEvenWeighting(excluded, false) is not { } drawn)
                        return;
                    excluded = ["*", card.Letter, drawn.Letters];
                    _spinLetter = drawn.Letters;
                    _letter.Text = drawn.Letters;
                    _points.Text = card.GameSim.LevelHasLetterScores ? drawn.Score.ToString() : "";
                }
            )
            .SetOwner(Node);
        _spinLetter = null;
        if (!IsDestroyed)
            Refresh();
    }

    /// <summary>The letter on the face now, which a spin changes for a while.</summary>
    public string ShownLetter => _letter.Text;

    /// <summary>The points written on the face.</summary>
    public string ShownPoints => _points.Text;

    /// <summary>Whether the tile shows the glitter of a wild card.</summary>
    public bool SparkleShown => _wildCardSparkle.Node.ActiveSelf;

    /// <summary>The count on a bomb's seal.</summary>
    public string BombCounterShown => _bombSeal.ActiveSelf ? _bombCounter.Text : "";

    private static Sprite? SuitSprite(CardSuit suit) =>
        suit switch
        {
            CardSuit.Heart => Sprite.Load("board/suit-heart"),
            CardSuit.Club => Sprite.Load("board/suit-club"),
            CardSuit.Diamond => Sprite.Load("board/suit-diamond"),
            CardSuit.Spade => Sprite.Load("board/suit-spade"),
            _ => null,
        };

    // The change of the card's state that the tile is answering, while it does.
    private (GameSimCardState Old, GameSimCardState New)? _stateChange;

    /// <summary>Set while the tile answers its card's draw from the pile, which turns it over as it moves.</summary>
    public bool DrawFlipping => _stateChange is (GameSimCardState.HandUndrawn, GameSimCardState.HandDrawn);

    /// <summary>
    /// Set while the tile answers a card on the tableau being covered or uncovered, which turns over where it lies.
    /// </summary>
    public bool FlipsInPlace =>
        _stateChange
            is (
                GameSimCardState.Unrevealed
                    or GameSimCardState.Revealed,
                GameSimCardState.Unrevealed
                    or GameSimCardState.Revealed
            );

    /// <summary>Whether the tile shows its front now, rather than its back.</summary>
    public bool FrontShown => _front.Node.ActiveSelf;

    /// <summary>
    /// The flip of a card drawn from the pile, <paramref name="half"/> being half its move: the back turns edge-on
    /// quickly, the front turns in from the other edge, and meanwhile the card rises a little and stretches, then
    /// settles.
    /// </summary>
    private async Task DrawFlip(float half)
    {
        var turnAway = half / 1.5f;
        var rise = half / 1.4f;
        var lift = Tween
            .Sequence()
            .Append(
                Tween
                    .Progress(rise, t => SetLift(33 * Ease.OutQuad.Evaluate(t), 1 + 0.3f * Ease.InOutQuad.Evaluate(t)))
                    .SetEase(Ease.Linear)
            )
            .Append(
                Tween
                    .Progress(
                        half,
                        t => SetLift(33 * (1 - Ease.InQuad.Evaluate(t)), 1 + 0.3f * (1 - Ease.OutQuad.Evaluate(t)))
                    )
                    .SetEase(Ease.Linear)
            )
            .SetOwner(Node);
        ShowFace(false);
        await Tween
            .Progress(turnAway, t => SetTurn(MathF.Cos(Ease.OutQuad.Evaluate(t) * MathF.PI / 2)))
            .SetEase(Ease.Linear)
            .SetOwner(Node);
        if (IsDestroyed)
            return;
        SwapFace();
        await Tween
            .Progress(half, t => SetTurn(MathF.Sin(Ease.InQuad.Evaluate(t) * MathF.PI / 2)))
            .SetEase(Ease.Linear)
            .SetOwner(Node);
        await lift;
        if (!IsDestroyed)
            Node.Flourish = Flourish.None;
    }

    /// <summary>
    /// The flip of a card turned over where it lies: it turns edge-on about both axes at an even pace, and the other
    /// face turns in from the opposite edge.
    /// </summary>
    private async Task QuickFlip()
    {
        await Tween
            .Progress(QuickFlipHalfSeconds, t => SetTurn(MathF.Cos(t * MathF.PI / 2), both: true))
            .SetEase(Ease.Linear)
            .SetOwner(Node);
        if (IsDestroyed)
            return;
        SwapFace();
        await Tween
            .Progress(QuickFlipHalfSeconds, t => SetTurn(MathF.Sin(t * MathF.PI / 2), both: true))
            .SetEase(Ease.Linear)
            .SetOwner(Node);
        if (!IsDestroyed)
            (_turnWidth, _turnHeight, Node.Flourish) = (1, 1, Flourish.None);
    }

    // The turn of both faces: the card's tilt in its layout from when it is made, and on each move to the tableau or
    // to the shuffle's gathering point; none on a move elsewhere, nor once it has turned over where it lies.
    private float _faceAngle;

    /// <summary>The turn of the card's faces, in degrees.</summary>
    public float FaceAngle => _faceAngle;

    // The size of the card as it turns, and its rise and stretch, are kept apart so that each tween sets its own.
    private float _turnWidth = 1;
    private float _turnHeight = 1;
    private (float Rise, float Stretch) _lift = (0, 1);

    private void SetTurn(float width, bool both = false)
    {
        (_turnWidth, _turnHeight) = (width, both ? width : 1);
        ApplyFlip();
    }

    private void SetLift(float rise, float stretch)
    {
        _lift = (rise, stretch);
        ApplyFlip();
    }

    private void ApplyFlip() =>
        Node.Flourish = new Flourish(new Vector2(0, _lift.Rise), new Vector2(_turnWidth, _lift.Stretch * _turnHeight));

    // Set from the start of a flip until its faces swap, so that a refresh meanwhile leaves the face alone.
    private bool _faceSwapPending;

    // Half way through a flip the card shows the face it should show by then.
    private void SwapFace()
    {
        _faceSwapPending = false;
        ShowFace(_shownFaceUp ?? FaceUp);
    }

    private void ShowFace(bool faceUp)
    {
        _front.Node.SetActive(faceUp);
        _back.Node.SetActive(!faceUp);
    }

    /// <summary>Where the tile is drawn among the others once it rests; a moving tile is drawn over them all.</summary>
    public int DrawOrder { get; set; }

    /// <summary>The part of the board the tile rests in or is on its way to; none while it gathers for a shuffle.</summary>
    public CardLocation? PostAnimationLocation { get; private set; }

    /// <summary>
    /// Moves the tile to a place of the board. The part of the board it leaves and the one it heads for are told at
    /// once, and the one it reaches once the last of its moves has ended.
    /// </summary>
    public async Task MoveTo(
        Vector2 place,
        float scale,
        int drawOrder,
        float seconds = MoveSeconds,
        CardLocation? location = null
    )
    {
        _moves++;
        var serial = ++_moveSerial;
        Moving = true;
        _faceAngle = location == CardLocation.Tableau || Gathered ? Card?.CardAngle ?? 0 : 0;
        _front.Node.LocalRotation = _back.Node.LocalRotation = _faceAngle;
        // A card in flight lets taps through to the cards it passes over.
        var group = Node.GetOrAdd<Group>();
        (group.Interactable, group.BlocksHits) = (false, false);
        DrawOrder = drawOrder;
        Node.SiblingIndex = int.MaxValue;
        var leaving = _board?.ReceiverOf(PostAnimationLocation);
        PostAnimationLocation = location;
        leaving?.OnCardLeaving();
        _board?.ReceiverOf(location)?.OnCardIncoming();
        // A card played into the rack hops there, turning once; every other move is straight.
        if (location == CardLocation.TileRack)
            seconds = JumpSpinSeconds;
        _ = Node.TweenScale(scale, seconds);
        if (location == CardLocation.TileRack)
            await JumpSpin(place, seconds, serial);
        else
            await Node.TweenAnchoredPosition(place, seconds).SetEase(Ease.OutCubic);
        // A later move took over from this one: only the last to end lands the card, unless it is leaving the board.
        if (IsDestroyed || --_moves > 0 || _leaving)
            return;
        Moving = false;
        (group.Interactable, group.BlocksHits) = (true, true);
        // A card at rest lies square, whatever turn an overtaken hop left it at.
        Node.LocalRotation = 0;
        _board?.ReceiverOf(PostAnimationLocation)?.OnCardLanding();
        _board?.SortTiles();
    }

    /// <summary>Puts the tile down in a part of the board without a move, as a card made in play is.</summary>
    public void Land(CardLocation location)
    {
        PostAnimationLocation = location;
        _board?.ReceiverOf(location)?.OnCardLanding();
    }

    // A card that flies off the board leaves the part of it where it lay.
    private void LeaveBoard()
    {
        _moveSerial++;
        _leaving = true;
        Moving = true;
        var leaving = _board?.ReceiverOf(PostAnimationLocation);
        PostAnimationLocation = null;
        leaving?.OnCardLeaving();
    }

    private int _moves;

    // Counts the moves begun, so that a hop overtaken by a later move stops steering the card.
    private int _moveSerial;

    private const float JumpSpinSeconds = 0.32f;

    /// <summary>How high a hop rises over its straight line: the drop it makes, kept within 750 and 1000.</summary>
    public static float JumpPower(float fromY, float toY) => Math.Clamp(fromY - toY, 750f, 1000f);

    // One hop to the place, with a whole turn towards the side the card travels from.
    private Tween JumpSpin(Vector2 place, float seconds, int serial)
    {
        var start = Node.AnchoredPosition;
        var rotation = Node.LocalRotation;
        var power = JumpPower(start.Y, place.Y);
        var turn = start.X > place.X ? 360f : -360f;
        return Tween
            .Progress(
                seconds,
                t =>
                {
                    if (serial != _moveSerial || IsDestroyed)
                        return;
                    var rise = t < 0.5f ? Ease.OutQuad.Evaluate(t * 2) : Ease.OutQuad.Evaluate((1 - t) * 2);
                    Node.AnchoredPosition = Vector2.Lerp(start, place, t) + new Vector2(0, power * rise);
                    Node.LocalRotation = t >= 1 ? rotation : rotation + turn * t;
                }
            )
            .SetEase(Ease.Linear)
            .SetOwner(Node);
    }

    // Set once the card flies off the board, to a goal, the score bar or away.
    private bool _leaving;

    /// <summary>Sends a used card off the board.</summary>
    public async Task FlyAway(Vector2 goal)
    {
        LeaveBoard();
        // A card on its way out must not take the taps meant for the cards it passes over.
        Node.GetOrAdd<Group>().BlocksHits = false;
        Node.SiblingIndex = int.MaxValue;
        _ = Node.TweenScale(0.4f, 0.4f);
        _ = Node.TweenAlpha(0, 0.45f);
        await Node.TweenAnchoredPosition(goal, 0.45f).SetEase(Ease.InCubic);
        if (!IsDestroyed)
            Node.Destroy();
    }

    /// <summary>
    /// Flies a used card into a goal of the board's top: it swings out to the right and back as it rises, turning
    /// once, and shrinks and fades as it arrives, where the goal counts it.
    /// </summary>
    public async Task GotoGoal(Node target, Action landed)
    {
        const float duration = 0.75f;
        LeaveBoard();
        var group = Node.GetOrAdd<Group>();
        group.BlocksHits = false;
        Node.KillTweens();
        Node.SiblingIndex = int.MaxValue;
        var goal = Node.Parent is { } parent ? parent.ToLocal(target.ToWorld(Vector2.Zero)) : Vector2.Zero;
        _ = group.TweenAlpha(0, 0.0675f).SetDelay(0.8f * duration);
        _ = Node.TweenScale(0, 0.6f * duration).SetDelay(0.65f * duration);
        _ = Tween
            .Sequence()
            .Append(Node.TweenX(goal.X + 210, duration / 4.85f, PositionSpace.Anchored).SetEase(Ease.OutCirc))
            .Append(Node.TweenX(goal.X - 64, 2 * duration / 3, PositionSpace.Anchored).SetEase(Ease.InCirc))
            .SetOwner(Node);
        _ = Node.TweenRotation(Node.Rotation + 360, duration - 0.1f).SetDelay(0.1f).SetEase(Ease.InQuad);
        await Node.TweenY(goal.Y, duration, PositionSpace.Anchored).SetEase(Ease.OutQuad);
        if (IsDestroyed)
            return;
        landed();
        Node.Destroy();
    }

    /// <summary>
    /// Flies a draw card left at a win into <paramref name="target"/>, spinning, after a pause; the landing runs
    /// <paramref name="onComplete"/> and the card is gone.
    /// </summary>
    public async Task CashInUnusedDrawCard(Node target, float delayBeforeStarting, Action onComplete)
    {
        LeaveBoard();
        Node.GetOrAdd<Group>().BlocksHits = false;
        await new Seconds(delayBeforeStarting);
        if (IsDestroyed)
            return;
        Node.SiblingIndex = int.MaxValue;
        GameBoard.PlaySound(LxSoundId.DrawPileCardFlyToScoreBar);
        var goal = Node.Parent is { } parent ? parent.ToLocal(target.ToWorld(Vector2.Zero)) : Vector2.Zero;
        // The back swings out to the side and back, turning a quarter at once and nearly three more on the way.
        var back = _back.Node;
        var rest = back.AnchoredPosition.X;
        _ = Tween
            .Sequence()
            .Append(back.TweenX(rest + 120, 0.2f, PositionSpace.Anchored).SetEase(Ease.OutCubic))
            .Append(back.TweenX(rest, 0.2f, PositionSpace.Anchored).SetEase(Ease.InCubic))
            .SetOwner(back);
        back.LocalRotation += 90;
        _ = back.TweenRotation(back.LocalRotation + 269, 0.4f);
        _ = Node.TweenScale(0.3f, 0.4f);
        await Node.TweenAnchoredPosition(goal, 0.4f).SetEase(Ease.InCubic);
        if (IsDestroyed)
            return;
        onComplete();
        Node.Destroy();
    }

    private void OnClicked()
    {
        if (_onClicked is { } action)
        {
            action();
            return;
        }
        if (Moving || _board is null || Card is null)
            return;
        _board.OnTileClicked(this);
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _unsubscribe)
            unsubscribe();
        _unsubscribe.Clear();
    }

    // The hand, the draw pile and the card turned from it, answers as the pointer goes down; the other cards when a
    // click completes. The click that ends a press already answered is dropped, wherever the card has gone meanwhile.
    private sealed class TileButton(Func<bool> answersOnDown) : Button
    {
        private bool _answeredOnDown;

        public override void OnPointerDown(PointerEvent pointer)
        {
            base.OnPointerDown(pointer);
            _answeredOnDown = IsListening && answersOnDown();
            if (_answeredOnDown)
                Press();
        }

        public override void OnClick(PointerEvent pointer)
        {
            if (_answeredOnDown)
                _answeredOnDown = false;
            else
                base.OnClick(pointer);
        }
    }
}
