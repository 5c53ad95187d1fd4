/*
 * Answers questions about a level's cards through ILxLevelLayouts, so runtime and editor levels
 * share one implementation. The counts and the sum first pick a tableau with GetLayout.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The layout queries shared by the runtime and the editor form of a level.</summary>
public static class LxLevelLayouts
{
    extension<TTile>(ILxLevelLayouts<TTile> level)
        where TTile : ILxLayoutTile
    {
        // Falls back to the normal layout only when the alternative is null; an empty alternative
        // is used as it is.
        public List<TTile> GetLayout(bool altLayoutEnabled) =>
            (altLayoutEnabled ? level.AltLayout : null) ?? level.Layout;

        public int GetCardCount(bool altLayout) => level.GetLayout(altLayout).Count;

        public int GetCardCountForType(LxTileType type, bool altLayout) =>
            level.GetLayout(altLayout).Count(tile => tile.TileType == type);

        /// <summary>The tokens of all enchanted cards.</summary>
        public int GetEnchantedCardSum(bool altLayout)
        {
            var sum = 0;
            foreach (var tile in level.GetLayout(altLayout).Where(tile => tile.TileType == LxTileType.enchanted))
            {
                // Unreadable or missing values are logged and skipped: "3", "x", "2" gives 5.
                if (int.TryParse(tile.Arg, CultureInfo.InvariantCulture, out var tokens))
                    sum += tokens;
                else
                    VtDebug.LogError($"Level {level.Id} - unable to parse enchanted card value");
            }
            return sum;
        }
    }
}
