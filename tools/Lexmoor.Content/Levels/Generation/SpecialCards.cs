/*
 * Changes the cards of one tableau in place. Add draws how many cards a kind gets, AddOne applies
 * that kind's rule of place, and Make picks at random among the cards that are still plain and
 * suit the rule. Blockers (padlocks, length locks and shutters) must leave enough face-up cards
 * free and must not lie over a key. The face-up cards are measured once, at construction, so
 * positions and layers have to be final by then. The choices share one Random, so the order of
 * calls shapes the result.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Turns plain cards of a tableau into special ones, in places where they cannot close the board for good.</summary>
internal sealed class SpecialCards(List<LxLevelTile> cards, Random random)
{
    private const string EasyLetters = "AEINORST";
    /// <summary>
    /// The test against this is strict: with five unblocked face-up cards one more may be blocked,
    /// which leaves four, and then no other.
    /// </summary>
    private const int FewestOpenCards = 4;

    /// <summary>
    /// Compared by reference, so that changing a tile's type or letter cannot lose it from the set
    /// or confuse it with a similar tile.
    /// </summary>
    private readonly HashSet<LxLevelTile> _faceUp = new(
        LxLevelCard.Measure(cards).Where(card => card.CoveredDepth == 0).Select(card => card.Tile),
        ReferenceEqualityComparer.Instance
    );

    private bool CanBlockAFaceUpCard => _faceUp.Count(card => !IsBlocker(card)) > FewestOpenCards;

    /// <summary>
    /// Null means a plain card, which is what Make looks for. A wild card is known by its letter
    /// alone, as it has no tile type of its own.
    /// </summary>
    public static SpecialCard? KindOf(LxLevelTile card) =>
        card.TileType switch
        {
            LxTileType.wordmult2x => SpecialCard.Double,
            LxTileType.key or LxTileType.keylock => SpecialCard.KeyAndLock,
            LxTileType.goldCard => SpecialCard.Gold,
            LxTileType.randoLetter => SpecialCard.Spinner,
            LxTileType.enchanted => SpecialCard.Enchanted,
            LxTileType.lengthLock => SpecialCard.LengthLock,
            LxTileType.inflation => SpecialCard.Inflation,
            LxTileType.wordmult3x => SpecialCard.Triple,
            LxTileType.deflation => SpecialCard.Deflation,
            LxTileType.lockUnlock => SpecialCard.Shutter,
            _ => card.Tile == LxGraphemeMap.WildEncodedValueAsString ? SpecialCard.Wild : null,
        };

    /// <summary>Adds one to three cards of a kind, as far as the tableau has room for them.</summary>
    public void Add(SpecialCard kind)
    {
        // With 40 cards the most is 1 + 40 / 30 = 2 for triple or gold and 1 + 40 / 16 = 3 for the
        // others; the draw below then gives 1 up to that number. Fewer are added when no card
        // suits.
        var most = kind is SpecialCard.Triple or SpecialCard.Gold ? 1 + cards.Count / 30 : 1 + cards.Count / 16;
        for (var count = random.Next(most) + 1; count > 0; count--)
            AddOne(kind);
    }

    private static bool IsBlocker(LxLevelTile card) =>
        card.TileType is LxTileType.keylock or LxTileType.lengthLock or LxTileType.lockUnlock;

    private void AddOne(SpecialCard kind)
    {
        switch (kind)
        {
            case SpecialCard.KeyAndLock:
                AddLock();
                break;
            case SpecialCard.Gold:
                Make(LxTileType.goldCard, card => card.Level == 0);
                break;
            case SpecialCard.LengthLock when CanBlockAFaceUpCard:
                // The argument is drawn only if a card was found, so a failed placement uses up no
                // random number here. One lock in three gets "5".
                Make(LxTileType.lengthLock, card => _faceUp.Contains(card) && !BuriesAKey(card))?.Arg =
                    random.Next(3) == 0 ? "5" : "4";
                break;
            case SpecialCard.Shutter:
                Make(LxTileType.lockUnlock, MayBlock)?.Arg2 = $"{random.Next(2)}";
                break;
            // The guard itself places the card. The upper bound of Next is exclusive, so the
            // argument is "1" or "2".
            case SpecialCard.Enchanted when Make(LxTileType.enchanted, card => card.Level > 0) is { } card:
                (card.Tile, card.Arg) = (EasyLetter(), $"{random.Next(1, 3)}");
                break;
            case SpecialCard.Deflation:
                Make(LxTileType.deflation)?.Tile = EasyLetter();
                break;
            case SpecialCard.Wild:
                // The type stays none; it is the letter that makes the card wild and keeps Make
                // from choosing it again.
                Make(LxTileType.none)?.Tile = LxGraphemeMap.WildEncodedValueAsString;
                break;
            case SpecialCard.Double:
                Make(LxTileType.wordmult2x);
                break;
            case SpecialCard.Triple:
                Make(LxTileType.wordmult3x);
                break;
            case SpecialCard.Spinner:
                Make(LxTileType.randoLetter, card => card.Level > 0);
                break;
            case SpecialCard.Inflation:
                Make(LxTileType.inflation, card => card.Level > 0);
                break;
        }
    }

    /// <summary>A lock in a colour of its own, and its keys where no lock buries them.</summary>
    private void AddLock()
    {
        // The padlock goes first, because the search for keys compares layers with it and must
        // already see it as a blocker.
        if (Make(LxTileType.keylock, MayBlock) is not { } padlock)
            return;
        // Leaves out each value that a card already holds, so no two padlocks share a colour.
        // Cards without a lock count too, which removes the value they hold.
        var colours = Enum.GetValues<LxKeyLockType>().Except(cards.Select(card => card.KeyLockType)).ToList();
        var colour = colours[random.Next(colours.Count)];

        var keys = 0;
        var wanted = cards.Count > 24 ? random.Next(1, 3) : 1;
        // A key lies on the padlock's layer or higher and under no blocker, so it can never wait
        // for the lock that it opens. The loop stops early when no card suits.
        while (
            keys < wanted
            && Make(LxTileType.key, card => card.Level >= padlock.Level && !IsBuriedByALock(card)) is { } key
        )
        {
            key.KeyLockType = colour;
            keys++;
        }
        // A padlock without a key could not be opened, so it turns plain again. Otherwise its
        // argument is the number of keys placed, not wanted: if two were wanted and one found a
        // place, it is "1".
        if (keys == 0)
            padlock.TileType = LxTileType.none;
        else
            (padlock.KeyLockType, padlock.Arg) = (colour, $"{keys}");
    }

    /// <summary>
    /// A covered card may be blocked at any time; only a face-up one uses up the allowance of open
    /// cards.
    /// </summary>
    private bool MayBlock(LxLevelTile card) => (CanBlockAFaceUpCard || !_faceUp.Contains(card)) && !BuriesAKey(card);

    private bool BuriesAKey(LxLevelTile card) => Beneath(card).Exists(lower => lower.TileType == LxTileType.key);

    private bool IsBuriedByALock(LxLevelTile card) =>
        cards.Exists(upper => IsBlocker(upper) && Beneath(upper).Contains(card));

    /// <summary>The cards that cannot be reached before this one has gone.</summary>
    private List<LxLevelTile> Beneath(LxLevelTile card)
    {
        // Going down layer by layer makes the search transitive, since a card is judged after all
        // those above it. If A covers B and B covers C, C is in A's pile even where A and C do not
        // touch. The card itself starts the pile and is cut off at the end.
        List<LxLevelTile> pile = [card];
        foreach (var lower in cards.OrderByDescending(lower => lower.Level))
        {
            if (pile.Exists(upper => upper.Level > lower.Level && Layout.Overlap(upper, lower)))
                pile.Add(lower);
        }
        return pile[1..];
    }

    private LxLevelTile? Make(LxTileType type, Func<LxLevelTile, bool>? suits = null)
    {
        // Only plain cards are candidates, so a special card is never overwritten. Null means that
        // nothing suited, and callers must allow for it.
        var candidates = cards.FindAll(card => KindOf(card) is null && (suits?.Invoke(card) ?? true));
        var chosen = candidates.Count == 0 ? null : candidates[random.Next(candidates.Count)];
        chosen?.TileType = type;
        return chosen;
    }

    private string EasyLetter() => EasyLetters[random.Next(EasyLetters.Length)].ToString();
}
