using System.Collections.Concurrent;

namespace LexmoorSolitaire;

/// <summary>The drawings of the puzzle board and its special cards.</summary>
/// <remarks>Every card asks for its pictures each time a pile is shown again, so their paths are written out whole.</remarks>
public static class BoardArt
{
    public static Sprite GoldWildFace => Sprite.Load("board/face-gold-wild");
    public static Sprite EventFace => Sprite.Load("board/face-event");
    public static Sprite EventWildFace => Sprite.Load("board/face-event-wild");
    public static Sprite GoldBack => Sprite.Load("board/back-gold");
    public static Sprite DrawBack => Sprite.Load("board/back-draw");
    public static Sprite Shade => Sprite.Load("board/shade");
    public static Sprite DoubleWord => Sprite.Load("board/mult-2x");
    public static Sprite TripleWord => Sprite.Load("board/mult-3x");
    public static Sprite EnchantedFrame => Sprite.Load("board/enchanted");
    public static Sprite Potion => Sprite.Load("board/potion");

    /// <summary>The spinner's ring as it lies over a card's letter: a rim with no fill, so the letter stays clear.</summary>
    public static Sprite SpinnerRing => Sprite.Load("board/spinner-ring");
    public static Sprite Inflation => Sprite.Load("board/inflation");
    public static Sprite Deflation => Sprite.Load("board/deflation");
    public static Sprite Seal => Sprite.Load("board/seal");
    public static Sprite SealRibbon => Sprite.Load("board/seal-ribbon");
    public static Sprite ShutterClosed => Sprite.Load("board/shutter-closed");
    public static Sprite ShutterOpen => Sprite.Load("board/shutter-open");
    public static Sprite Hint => Sprite.Load("board/hint");
    public static Sprite ValidWord => Sprite.Load("board/valid-word");

    public static Sprite Hud(LxLevelDifficulty difficulty) =>
        Sprite.Load(
            difficulty switch
            {
                LxLevelDifficulty.VeryHard => "board/hud-very-hard",
                LxLevelDifficulty.Hard => "board/hud-hard",
                _ => "board/hud-normal",
            }
        );

    /// <summary>A "key" or a "lock" of one colour, which also has a shape of its own; null for an unknown colour.</summary>
    public static Sprite? OfColor(string piece, LxKeyLockType color) =>
        color is >= LxKeyLockType.grey and <= LxKeyLockType.yellow
            ? Sprite.Load(ColorPaths.GetOrAdd((piece, color), static key => $"board/keys/{key.Piece}-{key.Color}"))
            : null;

    // A colour's path is written once for each piece that asks for it.
    private static readonly ConcurrentDictionary<(string Piece, LxKeyLockType Color), string> ColorPaths = new();
}
