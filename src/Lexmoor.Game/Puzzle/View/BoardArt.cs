/*
 * Gives the puzzle board's drawings by name, each looked up through Load on every read, with no
 * copy kept here.
 */
namespace LexmoorSolitaire;

/// <summary>The drawings of the puzzle board and its special cards.</summary>
public static class BoardArt
{
    public static Sprite GoldWildFace => Load("face-gold-wild");
    public static Sprite EventFace => Load("face-event");
    public static Sprite EventWildFace => Load("face-event-wild");
    public static Sprite GoldBack => Load("back-gold");
    public static Sprite DrawBack => Load("back-draw");
    public static Sprite Shade => Load("shade");
    public static Sprite DoubleWord => Load("mult-2x");
    public static Sprite TripleWord => Load("mult-3x");
    public static Sprite EnchantedFrame => Load("enchanted");
    public static Sprite Potion => Load("potion");
    public static Sprite Spinner => Load("spinner");
    public static Sprite Inflation => Load("inflation");
    public static Sprite Deflation => Load("deflation");
    public static Sprite Seal => Load("seal");
    public static Sprite SealRibbon => Load("seal-ribbon");
    public static Sprite ShutterClosed => Load("shutter-closed");
    public static Sprite ShutterOpen => Load("shutter-open");
    public static Sprite Hint => Load("hint");
    public static Sprite ValidWord => Load("valid-word");

    /// <summary>
    /// Only the two harder grades have a picture of their own; any other value, even an undefined
    /// one, falls back to the normal one.
    /// </summary>
    public static Sprite Hud(LxLevelDifficulty difficulty) =>
        Load(
            difficulty switch
            {
                LxLevelDifficulty.VeryHard => "hud-very-hard",
                LxLevelDifficulty.Hard => "hud-hard",
                _ => "hud-normal",
            }
        );

    /// <summary>A "key" or a "lock" of one colour, which also has a shape of its own; null for an unknown colour.</summary>
    public static Sprite? OfColor(string piece, LxKeyLockType color) =>
        color is >= LxKeyLockType.grey and <= LxKeyLockType.yellow ? Load($"keys/{piece}-{color}") : null;

    /// <summary>
    /// The one place that knows the folder: "seal" becomes "board/seal", and a grey key from
    /// OfColor becomes "board/keys/key-grey". The colour's enum name is part of that path, so
    /// renaming a member means renaming its drawings too.
    /// </summary>
    private static Sprite Load(string name) => Sprite.Load($"board/{name}");
}
