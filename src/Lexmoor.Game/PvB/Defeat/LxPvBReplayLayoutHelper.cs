/*
 * CreateMoreTilesLayout turns earlier failures and the point deficit into one tier, which sets
 * both the number of cards and the special cards among them. It takes the first entries of the
 * level's layout, writes a seed word and then drawn letters onto them, adds the boosters and
 * builds a tableau from the result.
 */
namespace LexmoorSolitaire;

/// <summary>Builds the cards of a second chance: fewer and richer the more often, and the more clearly, the player has lost.</summary>
public sealed class LxPvBReplayLayoutHelper(LxGameModel game)
{
    private static readonly string[] MoreTilesExclusionSet =
    [
        LxGraphemeMap.WildEncodedValueAsString,
        LxGraphemeMap.UnsetLetterEncodedValueAsString,
    ];

    private LxMoreTilesConfig Config => game.Config.MoreTiles;

    /// <summary>The layout's first cards spell a word, which carries all the special cards.</summary>
    public IReadOnlyList<LxTileModel> CreateMoreTilesLayout(LxLevel level, int usedTimes, int scoreDeficit)
    {
        var seedWord = PickSeedWord();
        var rate = Config.MoreTilesPointDeficitTierInflationRate;
        // With a rate of 50, one earlier use and a deficit of 120, the tier is 1 + 2 = 3.
        var tier = usedTimes + (rate != 0 && scoreDeficit > rate ? scoreDeficit / rate : 0);

        // Each entry is a copy, so neither the new letters nor the boosters written later reach
        // the level's own layout.
        List<LxLevelTile> entries =
        [
            .. level
                .Layout.Take(CalculateReplayLayoutTileCount(level.Layout.Count, tier))
                .Select(
                    (entry, i) =>
                        entry with
                        {
                            TileType = LxTileType.none,
                            Tile = seedWord.ElementAtOrDefault(i) ?? NextLetter(),
                        }
                ),
        ];
        SetTileBoosters(entries, seedWord.Count, tier);

        var tableau = new LxTableauModel(entries, game.TileFactory);
        tableau.RecalculateTilesStatus(game, allowLocks: false);
        return tableau.Tiles;
    }

    public int CalculateReplayLayoutTileCount(int layoutCount, int usedTimes)
    {
        // With 20 cards, 3 removed per failure and a minimum of 10, tier 2 gives 14, and tier 5
        // gives 5, which is raised to 10. The cap at layoutCount keeps a layout of 8 at 8.
        var reduced = layoutCount - usedTimes * Config.MoreTilesReplayLayoutTilesRemovedPerFailure;
        return Math.Min(Math.Max(reduced, Config.MoreTilesReplayLayoutMinTiles), layoutCount);
    }

    private void SetTileBoosters(List<LxLevelTile> entries, int wordTilesCount, int usedTimes)
    {
        // Only cards of the seed word qualify, so without a word there are no boosters.
        var places = new int[Math.Min(wordTilesCount, entries.Count)];
        if (places.Length == 0 || Config.MoreTilesReplayLayoutBoosters is not { Count: > 0 } tiers)
            return;

        var boosters = tiers.AtClamped(usedTimes);
        game.Rng.SeedShuffledIndices(places);
        // The shared cursor keeps a card from getting two boosters. With 5 places and counts of 2,
        // 2 and 2, the last type gets only one.
        var cursor = 0;
        ApplyBoosters(LxTileType.deflation, boosters.DeflationCount);
        ApplyBoosters(LxTileType.wordmult2x, boosters.WordMult2xCount);
        ApplyBoosters(LxTileType.wordmult3x, boosters.WordMult3xCount);

        void ApplyBoosters(LxTileType type, int count)
        {
            for (; count > 0 && cursor < places.Length; count--)
                entries[places[cursor++]].TileType = type;
        }
    }

    private List<string> PickSeedWord()
    {
        if (Config.MoreTilesWords is not { Count: > 0 } words)
            return [];
        var map = game.Config.GraphemeMap;
        return
        [
            .. map.ConvertEncodedToGraphemes(words[game.Rng.Next(0, words.Count)] ?? "")
                .Select(grapheme => map.ToDisplayText(grapheme)),
        ];
    }

    /// <summary>
    /// Where the picker returns nothing, the entry falls back to the unset letter and so still has
    /// a value.
    /// </summary>
    private string NextLetter() =>
        game.LetterPicker.NextLetter(new LxLetterRequest { ExclusionSet = [.. MoreTilesExclusionSet] })?.Letters
        ?? LxGraphemeMap.UnsetLetterEncodedValueAsString;
}
