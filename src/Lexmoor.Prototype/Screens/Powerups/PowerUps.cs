/*
 * Maps each power to its price, its free-use tokens, its description and its picture through
 * switches of the same shape. The last arm of each serves Remove by default, so a kind added to
 * PowerUpKind takes Remove's values until it has an arm of its own in all of them.
 */
namespace LexmoorPrototype;

/// <summary>What each power costs and does, as its confirm screen tells it.</summary>
public static class PowerUps
{
    public static int Price(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => 400,
            PowerUpKind.Shuffle => 150,
            _ => 250,
        };

    /// <summary>
    /// Picks the power's controller from the inventory; a Current above zero makes the confirm
    /// screen offer the use as free.
    /// </summary>
    public static LxConsumableItemSaveController Tokens(LxPlayerDataController persist, PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => persist.Inventory.FreeWildCardTokens,
            PowerUpKind.Shuffle => persist.Inventory.FreeShufflePowerupTokens,
            _ => persist.Inventory.FreeRemoveCardTokens,
        };

    public static string Describe(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => "Add a wild card to your pile. It can be any letter.",
            PowerUpKind.Shuffle => "Shuffle the letters of the cards on the board.",
            _ => "Choose a face-up card to take off the board.",
        };

    public static Sprite Icon(PowerUpKind kind) =>
        kind switch
        {
            PowerUpKind.Wild => Art.BoosterWild,
            PowerUpKind.Shuffle => Art.BoosterShuffle,
            _ => Art.BoosterRemove,
        };
}
