/*
 * Holds the state of one card and changes it as the card is revealed, respun, swapped and aged by
 * turns. What the card shows and is worth sits in _data, which SwitchData can hand to another
 * card, while id, place and facing stay with the card itself. Letters come from the game's picker,
 * first on reveal and later on spins, and pass through SetNewLetters so that text and score change
 * together. Spins and turn effects are also queued as commands for the view.
 */
using System.Text;

namespace LexmoorSolitaire;

/// <summary>One letter card: where it is, what it shows and what it is worth; made by <see cref="LxTileFactory"/>.</summary>
public sealed partial class LxTileModel : IVtWordTile, IComparable<LxTileModel>, ISpanFormattable
{
    private static readonly VtLogger Logger = new(nameof(LxTileModel));

    private readonly LxTileFactory _factory;
    /// <summary>
    /// Not readonly, because a swap replaces it whole: layout entry, letter, type, lock and points
    /// go to the other card.
    /// </summary>
    private GameSimCardData _data;
    /// <summary>
    /// Stays with the card in a swap, so it can be true while the letter just received is still
    /// unset.
    /// </summary>
    private bool _isRevealed;

    internal LxTileModel(LxTileFactory factory, GameSimCardData data, LxTileLoc loc, LxCardLocation location)
    {
        _factory = factory;
        _data = data;
        Id = factory.NextId();
        Loc = loc;
        Location = HomeLocation = location;
    }

    public int Id { get; }
    public LxTileLoc Loc { get; set; }
    public LxGameSimCardState State { get; private set; }
    public LxCardLocation Location { get; private set; }

    /// <summary>Where the card was created.</summary>
    public LxCardLocation HomeLocation { get; }
    /// <summary>
    /// Setting this directly skips the reveal that SetFaceUp runs, so an unset letter stays unset.
    /// </summary>
    public bool FaceUp { get; set; }

    /// <summary>The last status pass found that the card can be taken.</summary>
    public bool Available { get; set; }
    public bool PlayerPurchased { get; init; }

    /// <summary>The layout entry that the card came from, if any.</summary>
    public LxLevelTile? Config => _data.Config;
    /// <summary>
    /// Read from the layout entry, so it travels with _data in a swap; a card without an entry
    /// gives 0.
    /// </summary>
    public int Layer => Config?.Level ?? 0;

    /// <summary>The text on the card.</summary>
    public string Letter => _data.Letter.DisplayText;
    public LxLetterTileInfo? TileInfo => _data.LetterTileConfig;
    public LxTileType TileType => _data.TileType;
    /// <summary>
    /// The adjustment is relative to the letter's score: score 3 with adjustment 7 gives 10, and no
    /// adjustment counts as 0. Code that changes the letter but must keep the value has to
    /// recompute the adjustment.
    /// </summary>
    public int PointValue => LetterScore + (_data.PointValueAdjustment ?? 0);
    public int PointValueClamp => _data.PointValueClamp;
    public int InflationDeflationRate => LxStaticGameConfig.InflationDeflationRate;
    public bool HasBeenUsedByCardSaver => _data.HasBeenUsedByCardSaver;
    public string? CollectionEventCardThemeAssetKey => _data.CollectionEventCardThemeAssetKey;

    public LxTileAttributes Attributes
    {
        get => _data.Attributes;
        set => _data.Attributes = value;
    }

    public bool IsUsed => Location == LxCardLocation.Removed;
    public bool IsUnsetLetter => _data.Letter.Grapheme == LxGraphemeMap.UnsetLetterGrapheme;
    public bool IsWildCard => _data.Letter.Grapheme == VtGrapheme.Any;
    public bool IsFaceUpOnTableau => FaceUp && Location == LxCardLocation.Tableau;
    public bool IsDrawCard => Location is LxCardLocation.DrawPile or LxCardLocation.WastePile;
    /// <summary>
    /// Tests where the card was created, so it stays true on the rack, unlike IsDrawCard, which
    /// follows the present location.
    /// </summary>
    public bool IsHandCard => HomeLocation is LxCardLocation.DrawPile or LxCardLocation.WastePile;
    public bool IsNormal => TileType == LxTileType.none;
    public bool IsGoldCard => TileType == LxTileType.goldCard;

    // A mask rather than HasFlag, which boxes both sides here: every card shown again asks this twice.
    public bool IsCollectionCard => (Attributes & LxTileAttributes.CollectionGeneric) != 0;
    public bool CountsTowardWinGoal => TileType is not (LxTileType.hand or LxTileType.enchantedClone);

    private int LetterScore => (int)(TileInfo?.Score ?? 0);

    public static bool CardsOverlap(LxTileLoc a, LxTileLoc b)
    {
        const float size = LxStaticGameConfig.CardSize;
        // The comparisons are strict, so cards that only share an edge don't overlap: with equal
        // Y, an X distance of exactly one card size gives false. Sorting order plays no part.
        return b.Y < a.Y + size && a.Y < b.Y + size && a.X < b.X + size && b.X < a.X + size;
    }

    public bool IsWild() => IsWildCard;

    public VtGrapheme GetGrapheme() => _data.Letter.Grapheme;

    public int GetLetterCount() => Letter.Length;

    /// <summary>
    /// Appends the id rather than the letter, so two cards showing the same letter add different
    /// text.
    /// </summary>
    public void SerializeForWord(StringBuilder text) => text.Append(Id);

    /// <summary>
    /// Cards drawn lower sort first and null sorts before any card. A result of 0 means equal
    /// sorting order, not the same card.
    /// </summary>
    public int CompareTo(LxTileModel? other) => other is null ? 1 : Loc.SortingOrder - other.Loc.SortingOrder;

    /// <summary>
    /// Leaving out the state resets it to InPlay, which is how an enchanted parent comes back from
    /// Removed. The check runs before the assignment, so a rejected call leaves the card unchanged.
    /// </summary>
    public void SetLocation(LxCardLocation location, LxGameSimCardState state = LxGameSimCardState.InPlay)
    {
        if (location == LxCardLocation.Removed && state == LxGameSimCardState.InPlay)
            throw new ArgumentException(
                $"Invalid state for location Removed. State must be either Goal or Destroyed. Found: {state}"
            );
        (Location, State) = (location, state);
    }

    public void SetFaceUp(LxGameModel game)
    {
        if (FaceUp)
            return;
        FaceUp = true;
        OnCardIsRevealed(game);
    }

    /// <summary>
    /// The letter and _isRevealed are kept, so turning the card up again doesn't pick a new letter.
    /// </summary>
    public void SetFaceDown() => FaceUp = false;

    /// <summary>Chooses the letter of a card that has none yet and gives a deflation card its starting value.</summary>
    public void OnCardIsRevealed(LxGameModel game)
    {
        // A card revealed before still passes if its letter is unset, which happens when a swap
        // brings in the data of an unrevealed card.
        if (_isRevealed && !IsUnsetLetter)
            return;
        _isRevealed = true;

        var request = new LxLetterRequest(TileType, RevealFlags(game));
        // A wild gold card trades the wild for a real letter, so its present text is excluded from
        // the pick. If the picker returns null, it stays wild.
        if (IsGoldCard && IsWildCard)
        {
            request = request with
            {
                OptionFlags = request.OptionFlags | LetterPickerOptionFlags.UseEvenWeighting,
                ExclusionSet = [Letter],
            };
            SetNewLetters(game.LetterPicker.NextLetter(request));
        }
        else if (IsUnsetLetter)
        {
            SetNewLetters(game.LetterPicker.NextLetter(request));
            // The picker may answer with the wild here. The type is then dropped, so that a wild
            // neither spins after each word nor makes clones.
            if (IsWildCard && TileType is LxTileType.randoLetter or LxTileType.enchanted)
            {
                Logger.Log($"Selected wildcard for unset card of type {TileType}, changing card type to none");
                _data.TileType = LxTileType.none;
            }
        }

        // Comes after the letter is chosen, because the adjustment depends on its score. An
        // adjustment already present is kept, so a second reveal can't restart the countdown.
        if (TileType != LxTileType.deflation || _data.PointValueAdjustment.HasValue)
            return;
        if (TileInfo is null)
            Logger.LogError("LetterTileConfig not set for deflation card");
        // Makes PointValue equal the starting value whatever the letter: with a start of 10 and a
        // score of 4 the adjustment is 6.
        _data.PointValueAdjustment = TileInfo is null ? 0 : LxStaticGameConfig.DeflationCardStart - LetterScore;
    }

    /// <summary>Changes the letter; an inflation or deflation card keeps the value it has reached.</summary>
    public void AssignNewLetter(LxLetterTileInfo letter)
    {
        // Read before the letter changes, since PointValue uses the current score. Score 2 with
        // adjustment 5 is 7; a new letter scoring 4 gets adjustment 3 and the card still shows 7.
        var value = PointValue;
        SetNewLetters(letter);

        // A deflation card without an adjustment has not been revealed, and still has to start at its full value.
        if (TileType is LxTileType.inflation or LxTileType.deflation && _data.PointValueAdjustment.HasValue)
            _data.PointValueAdjustment = value - LetterScore;
    }

    public void SpinRandoCard(Queue<LxPuzzleViewCommand> commands, LxLetterTileInfo letter)
    {
        if (TileType != LxTileType.randoLetter)
            throw new InvalidOperationException("Not a rando card");
        // The letter changes before the command is created, so the command is built from a card
        // that already has its new letter.
        SetNewLetters(letter);
        Announce(LxPuzzleViewOpcode.RandoLetterActivate, commands);
    }

    /// <summary>The per-word step: a spinner on the tableau takes a new letter.</summary>
    public void EndWordSubmitted(Queue<LxPuzzleViewCommand> commands, LxGameModel game)
    {
        // A spinner that has been in the card saver keeps its letter even when it lies on the
        // tableau.
        if (TileType == LxTileType.randoLetter && IsFaceUpOnTableau && !IsWildCard && !HasBeenUsedByCardSaver)
            SpinToFreshLetter(commands, game);
    }

    /// <summary>Spins to a letter that is neither the present one nor the wild.</summary>
    public void SpinToFreshLetter(Queue<LxPuzzleViewCommand> commands, LxGameModel game)
    {
        // When the picker finds nothing, the card keeps its letter and no command is queued.
        if (PickFreshLetter(game.LetterPicker, LetterPickerRepeatProtection.AvoidTriples) is { } letter)
            SpinRandoCard(commands, letter);
    }

    /// <summary>A letter that is neither the present one nor the wild; null when there is none.</summary>
    public LxLetterTileInfo? PickFreshLetter(
        ILxGameSimLetterPicker picker,
        LetterPickerRepeatProtection repeatProtection
    ) =>
        picker.NextLetter(
            new LxLetterRequest(TileType)
            {
                ExclusionSet = [LxGraphemeMap.WildEncodedValueAsString, Letter],
                RepeatProtection = repeatProtection,
            }
        );

    /// <summary>The per-turn step: values rise and fall, and a length lock mocks a word that was too short.</summary>
    public void EndTurn(bool usedBooster, LxWordStats? submittedWord, Queue<LxPuzzleViewCommand> commands)
    {
        if (!FaceUp || Location is not (LxCardLocation.Tableau or LxCardLocation.CardSaver))
            return;

        switch (TileType)
        {
            // The last step is cut to land exactly on the clamp: at value 9 with clamp 10 and rate
            // 2 it adds 1. At the clamp no command is queued.
            case LxTileType.inflation when !usedBooster && PointValue < PointValueClamp:
                _data.PointValueAdjustment += Math.Min(InflationDeflationRate, PointValueClamp - PointValue);
                Announce(LxPuzzleViewOpcode.InflationCardIncreased, commands);
                break;
            // Falls only on the tableau, so the card saver halts a deflation card, whereas an
            // inflation card goes on rising there.
            case LxTileType.deflation
                when !usedBooster && Location == LxCardLocation.Tableau && PointValue > PointValueClamp:
                _data.PointValueAdjustment -= Math.Min(InflationDeflationRate, PointValue - PointValueClamp);
                Announce(LxPuzzleViewOpcode.DeflationCardDecreased, commands);
                break;
            // A turn without a word counts as zero tiles. With NumRequired 4, no word or three
            // tiles bring the taunt and four don't; a booster makes no difference here.
            case LxTileType.lengthLock when (submittedWord?.TileCount ?? 0) < NumRequired:
                Announce(LxPuzzleViewOpcode.LengthLockTaunt, commands);
                break;
        }
    }

    /// <summary>Exchanges the faces of two cards; a key stays where it is.</summary>
    public void SwitchData(LxTileModel other)
    {
        // Everything in _data changes hands first; if either card held a live key, type, colour
        // and destroyed mark are then exchanged back. Swapping a plain A with a key B leaves a
        // plain B and a key A, each in its old place. A destroyed key gets no such treatment and
        // moves with its data.
        var (a, b) = (_data, other._data);
        (_data, other._data) = (b, a);
        if (
            a is not { TileType: LxTileType.key, KeyDestroyed: false }
            && b is not { TileType: LxTileType.key, KeyDestroyed: false }
        )
            return;
        (a.TileType, b.TileType) = (b.TileType, a.TileType);
        (a.KeyLockType, b.KeyLockType) = (b.KeyLockType, a.KeyLockType);
        (a.KeyDestroyed, b.KeyDestroyed) = (b.KeyDestroyed, a.KeyDestroyed);
    }

    public void TryRevealAfterSwap(LxGameModel game)
    {
        // Face-down cards are left alone, as their letter is chosen when they turn up.
        if (FaceUp && IsUnsetLetter)
            OnCardIsRevealed(game);
    }

    public void SetUsedByCardSaver() => _data.HasBeenUsedByCardSaver = true;

    /// <summary>Makes this a card of the collection event with that theme.</summary>
    public void SetCollectionEventTheme(string themeKey)
    {
        _data.CollectionEventCardThemeAssetKey = themeKey;
        Attributes |= LxTileAttributes.CollectionGeneric;
    }

    public void ApplyLevelOptions(LxLevelOptionsConfig options)
    {
        // Reads FaceUp, so the facing must be settled before this is called. Conversion is tested
        // before the limit, and a converted card skips the limit. Limits only lower a number: with
        // a limit of 4, 6 becomes 4 and 3 stays 3.
        switch (TileType)
        {
            case LxTileType.lengthLock when options.ConvertFaceDownLengthLockToNormal && !FaceUp:
                (_data.TileType, _data.LockedCard, _data.NumRequired) = (LxTileType.none, false, 0);
                break;
            case LxTileType.lengthLock when options.HasLengthLockRequiredLimit():
                _data.NumRequired = Math.Min(NumRequired, options.LengthLockRequiredLimit);
                break;
            case LxTileType.enchanted when options.ConvertFaceDownEnchantedToNormal && !FaceUp:
                (_data.TileType, _data.EnchantedTokens) = (LxTileType.none, 0);
                break;
            case LxTileType.enchanted when options.HasEnchantedTokensLimit():
                _data.EnchantedTokens = Math.Min(EnchantedTokens, options.EnchantedTokensLimit);
                break;
        }
    }

    /// <summary>
    /// Interpolation calls TryFormat because the type is ISpanFormattable. Without that interface
    /// it would come back here and recurse without end.
    /// </summary>
    public override string ToString() => $"{this}";

    // Written straight into the log line of each command that moves the card.
    public bool TryFormat(
        Span<char> destination,
        out int charsWritten,
        ReadOnlySpan<char> format,
        IFormatProvider? provider
    ) =>
        destination.TryWrite(
            provider,
            $"Letter: {Letter}, Loc: {Loc}, Location: {Location}, Available: {Available}, FaceUp: {FaceUp}, Id: {Id}",
            out charsWritten
        );

    string IFormattable.ToString(string? format, IFormatProvider? formatProvider) => ToString();

    /// <summary>
    /// Flags add up: a purchased hand card revealed before CardsDealt is set gets both the
    /// no-catchup flag and the improved weighting. Cards created outside the draw and waste piles
    /// get no draw weighting.
    /// </summary>
    private LetterPickerOptionFlags RevealFlags(LxGameModel game)
    {
        var flags = game.CardsDealt
            ? LetterPickerOptionFlags.None
            : LetterPickerOptionFlags.NoLowConsonantOrVowelCatchup;
        if (IsHandCard)
            flags |= PlayerPurchased
                ? LetterPickerOptionFlags.UseImprovedDrawCardWeighting
                : LetterPickerOptionFlags.UseDefaultDrawCardWeighting;
        return flags;
    }

    private void SetNewLetters(LxLetterTileInfo? letter)
    {
        // A null pick changes nothing. Otherwise both fields are set together, because PointValue
        // reads one and Letter the other.
        if (letter is not null)
            (_data.LetterTileConfig, _data.Letter) = (letter, _factory.PairOf(letter.Letters));
    }

    /// <summary>
    /// Only queues the command, so the view sees changes in the order in which the rules made them.
    /// </summary>
    private void Announce(LxPuzzleViewOpcode opcode, Queue<LxPuzzleViewCommand> commands) =>
        commands.Enqueue(new LxCardCommand(opcode, this));
}
