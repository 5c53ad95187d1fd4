/*
 * Turns a crest id into a sprite by treating the id as a mixed-radix number whose digits choose
 * emblem, tint, base shape and pennant. Of clamps the id, looks it up in a shared cache and calls
 * Draw only on a miss; Draw puts the chosen parts together as SVG. Count comes from the lengths of
 * the part tables, so the range of ids follows them.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>
/// The 156 team crests: each is a shield or a roundel, an emblem, a tint and, for half of them, a gold pennant,
/// drawn on a 128 square like every icon.
/// </summary>
public static class LxTeamCrests
{
    /// <summary>
    /// Top and Bottom are the ends of the inner shape's gradient; Lip outlines that shape and the
    /// emblem.
    /// </summary>
    private static readonly (string Top, string Bottom, string Lip)[] Tints =
    [
        ("#6cc8ff", "#2f86e0", "#1c5aa8"),
        ("#8fe05a", "#3fae3a", "#257a2b"),
        ("#ff8b86", "#e03c52", "#9c2038"),
    ];

    private static readonly string[] Bases =
    [
        "M64 10Q88 24 111 22V66Q109 102 64 120Q19 102 17 66V22Q40 24 64 10Z",
        "M64 12A52 52 0 1 1 63.9 12Z",
    ];

    // Emblems drawn round the centre (64, 62), in white.
    private static readonly string[] Emblems =
    [
        "M64 32L72 52L94 54L77 68L82 90L64 78L46 90L51 68L34 54L56 52Z",
        "M64 90C40 74 34 60 42 48C50 38 60 42 64 50C68 42 78 38 86 48C94 60 88 74 64 90Z",
        "M38 84L34 46L50 60L64 38L78 60L94 46L90 84Z",
        "M76 34A30 30 0 1 0 90 82A24 24 0 1 1 76 34Z",
        "M64 36L70 50L84 44L78 58L92 64L78 70L84 84L70 78L64 92L58 78L44 84L50 70L36 64L50 58L44 44L58 50Z",
        "M40 88C40 56 60 40 90 36C88 66 72 86 40 88ZM44 84L74 50",
        "M70 30L46 66H62L56 94L84 56H68Z",
        "M52 62A14 14 0 1 1 66 62H90V72H82V80H74V72H66A14 14 0 0 1 52 62ZM52 54A6 6 0 1 0 52.1 54Z",
        "M36 42Q50 36 64 44Q78 36 92 42V86Q78 80 64 88Q50 80 36 86Z",
        "M48 92C58 70 70 50 90 32C84 56 74 74 52 92Z",
        "M42 92V52H48V42H56V52H60V42H68V52H72V42H80V52H86V92H70V76A6 6 0 0 0 58 76V92Z",
        "M34 64A30 22 0 0 1 94 64A30 22 0 0 1 34 64ZM64 54A10 10 0 1 0 64.1 54Z",
        "M58 34H70V56H92V68H70V90H58V68H36V56H58Z",
    ];

    private const string Pennant =
        "<path d=\"M22 96H106L98 106L106 116H22L30 106Z\" fill=\"#f5a623\" stroke=\"#b8700f\" stroke-width=\"4\" stroke-linejoin=\"round\"/>";

    /// <summary>
    /// Keyed by the clamped id, so ids out of range share the entry of the first or last crest. Two
    /// threads that miss at once may both draw, but one sprite is kept for both.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Sprite> Drawn = new();

    /// <summary>
    /// 2 bases, 13 emblems, 3 tints, with or without a pennant: 2 * 13 * 3 * 2 = 156. The lengths
    /// are also the divisors in Draw, so adding even one emblem at the end changes what ids from 13
    /// up look like.
    /// </summary>
    public static int Count => Bases.Length * Emblems.Length * Tints.Length * 2;

    /// <summary>The crest of an id, clamped to the catalogue.</summary>
    public static Sprite Of(int crestId) => Drawn.GetOrAdd(Math.Clamp(crestId, 0, Count - 1), Draw);

    /// <summary>
    /// Tells a real id from one that Of would clamp without a word.
    /// </summary>
    public static bool IsKnown(int crestId) => crestId >= 0 && crestId < Count;

    /// <summary>
    /// Needs an id from 0 to Count - 1. Id 100 gives emblem 100 % 13 = 9, tint 7 % 3 = 1, shape 2 %
    /// 2 = 0, and a pennant as 100 / 78 = 1.
    /// </summary>
    private static Sprite Draw(int id)
    {
        var emblem = id % Emblems.Length;
        var tint = Tints[id / Emblems.Length % Tints.Length];
        var shape = id / (Emblems.Length * Tints.Length) % Bases.Length;
        var pennant = id / (Emblems.Length * Tints.Length * Bases.Length) == 1;
        var name = "crest-" + id.ToString(CultureInfo.InvariantCulture);
        // Later paths cover earlier ones: the gold shape, the same shape at 0.84 about the centre
        // so that a gold rim shows, the emblem, then the pennant.
        var markup = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
              <defs><linearGradient id="t" x2="0" y2="1"><stop stop-color="{tint.Top}"/><stop offset="1" stop-color="{tint.Bottom}"/></linearGradient>
              <linearGradient id="g" x2="0" y2="1"><stop stop-color="#ffe680"/><stop offset="1" stop-color="#f5a623"/></linearGradient></defs>
              <path d="{Bases[shape]}" fill="url(#g)" stroke="#b8700f" stroke-width="4" stroke-linejoin="round"/>
              <g transform="translate(64 64) scale(0.84) translate(-64 -64)"><path d="{Bases[
                shape
            ]}" fill="url(#t)" stroke="{tint.Lip}" stroke-width="4" stroke-linejoin="round"/></g>
              <path d="{Emblems[
                emblem
            ]}" fill="#fffdf6" stroke="{tint.Lip}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round"/>
              {(pennant ? Pennant : "")}
            </svg>
            """;
        return Sprite.FromSvg(markup, name);
    }
}
