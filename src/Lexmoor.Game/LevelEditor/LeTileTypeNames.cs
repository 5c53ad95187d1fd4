namespace LexmoorSolitaire.LevelEditor;

/// <summary>The names the editor shows for card kinds, which are the level files' names but for the enchanted clone.</summary>
public static class LeTileTypeNames
{
    // A clone is what an enchanted card leaves behind; to a level designer it is an enchanted card.
    private const string EnchantedClone = "Enchanted";

    public static IReadOnlyList<string> All { get; } = [.. Enum.GetValues<LxTileType>().Select(NameOf)];

    public static string NameOf(LxTileType type) =>
        type == LxTileType.enchantedClone ? EnchantedClone : type.ToString();

    public static bool TryParse(string name, out LxTileType type)
    {
        if (name == EnchantedClone)
        {
            type = LxTileType.enchantedClone;
            return true;
        }
        return Enum.TryParse(name, out type) && Enum.IsDefined(type);
    }
}
