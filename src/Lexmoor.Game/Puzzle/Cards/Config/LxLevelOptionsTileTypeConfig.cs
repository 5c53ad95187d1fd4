/*
 * Holds one card type's forbidden letters and combines two such sets into a new object.
 */
namespace LexmoorSolitaire;

/// <summary>The letters that cards of one type must not carry.</summary>
[Synchronized]
public sealed class LxLevelOptionsTileTypeConfig : VtConfig
{
    [Synchronized]
    public List<string>? LettersRestriction;

    /// <summary>
    /// [A, B] and [B, C] merge to [A, B, C]; a list present on one side only is shared, not copied.
    /// </summary>
    public static LxLevelOptionsTileTypeConfig Merge(LxLevelOptionsTileTypeConfig a, LxLevelOptionsTileTypeConfig b) =>
        new()
        {
            LettersRestriction =
                a.LettersRestriction is { } first && b.LettersRestriction is { } second
                    ? [.. first, .. second.Except(first)]
                    : a.LettersRestriction ?? b.LettersRestriction,
        };
}
