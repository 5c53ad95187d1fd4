/*
 * Adds the word's count of enchantedClone tiles, or 0 when the word has no such entry.
 */
namespace LexmoorSolitaire;

/// <summary>Tiles of enchanted bottles overcome.</summary>
public sealed class LxClearEnchantedBottlesTaskLogic : LxWordTaskLogic
{
    protected override int ProgressOf(LxWordStats word) =>
        word.CardTypeCount.GetValueOrDefault(LxTileType.enchantedClone);
}
