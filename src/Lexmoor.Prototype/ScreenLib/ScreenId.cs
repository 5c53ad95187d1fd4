/*
 * Screen ids form a closed set: the private constructor runs only for the static fields here, and
 * each run enters the new id in a table keyed by its text. Get reads that table, and the JSON
 * converters go through Get, so text in JSON yields the very instance that code names through a
 * field. A new screen needs a field here before its text can be read.
 */
using Corvane.Trellis;
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>A registered screen name; there is one instance per name, and ids are equal by their text.</summary>
[JsonConverter(typeof(ScreenIdConverter))]
public sealed class ScreenId : IScreenId, IEquatable<IScreenId>
{
    /// <summary>
    /// Has no initializer and is created on first use, by the first id's constructor, so the order
    /// of the static fields does not matter. An initializer placed below the ids would run after
    /// them and replace the filled table with an empty one.
    /// </summary>
    private static Dictionary<string, ScreenId>? _registeredIds;

    public static readonly ScreenId GameVictory = new("GameVictory");
    public static readonly ScreenId GameLoss = new("GameLoss");
    public static readonly ScreenId GameExplanation = new("GameExplanation");
    public static readonly ScreenId HeartsRefillPopup = new("HeartsRefillPopup");
    public static readonly ScreenId SceneBackground = new("SceneBackground");
    public static readonly ScreenId BlurredBackground = new("BlurredBackground");
    public static readonly ScreenId MainMenu = new("MainMenu");
    public static readonly ScreenId LivesHud = new("LivesHud");
    public static readonly ScreenId Game = new("Game");
    public static readonly ScreenId GameMenu = new("GameMenu");
    public static readonly ScreenId Darken = new("Darken");
    public static readonly ScreenId CoinHud = new("CoinHud");
    public static readonly ScreenId BasicInfoPopup = new("BasicInfoPopup");
    public static readonly ScreenId PreGameScreen = new("PreGameScreen");
    public static readonly ScreenId GameVictoryStarsHud = new("GameVictoryStarsHud");
    public static readonly ScreenId GameVictoryRewardChestSequence = new("GameVictoryRewardChestSequence");
    public static readonly ScreenId DictionaryScreen = new("DictionaryScreen");
    public static readonly ScreenId NewBookUnlocks = new("NewBookUnlocks");
    public static readonly ScreenId NewWordsFound = new("NewWordsFound");
    public static readonly ScreenId HootConfirmScreen = new("HootConfirmScreen");
    public static readonly ScreenId VictoryDarkenScreen = new("VictoryDarkenScreen");
    public static readonly ScreenId GameQuitConfirm = new("GameQuitConfirm");
    public static readonly ScreenId PrizeWheelScreen = new("PrizeWheelScreen");
    public static readonly ScreenId ClaimRewardDialog = new("ClaimRewardDialog");
    public static readonly ScreenId WildCardPowerUpUseConfirmScreen = new("WildCardPowerUpUseConfirmScreen");
    public static readonly ScreenId RemoveCardPowerUpUseConfirmScreen = new("RemoveCardPowerUpUseConfirmScreen");
    public static readonly ScreenId ShuffleCardsPowerUpUseConfirmScreen = new("ShuffleCardsPowerUpUseConfirmScreen");
    public static readonly ScreenId Library = new("Library");
    public static readonly ScreenId LibraryBook = new("LibraryBook");
    public static readonly ScreenId LostWordRecoveredNotification = new("LostWordRecoveredNotification");
    public static readonly ScreenId PlaytestCompletePopup = new("PlaytestCompletePopup");

    private ScreenId(string value)
    {
        Value = value;
        // Add throws on a text already taken. As this runs during static initialization, a
        // duplicate surfaces as a TypeInitializationException when the type is first used.
        RegisteredIds.Add(value, this);
    }

    public static Dictionary<string, ScreenId> RegisteredIds => _registeredIds ??= [];

    public string Value { get; }

    /// <exception cref="KeyNotFoundException">No screen has that name.</exception>
    public static ScreenId Get(string id)
    {
        // Reading a static field makes the runtime run the field initializers first, so the table
        // is full before the lookup. Get("MainMenu") then returns the MainMenu instance, while
        // "mainmenu" throws, since keys match by case.
        _ = GameVictory;
        return RegisteredIds[id];
    }

    /// <summary>
    /// Another implementation of IScreenId is unequal even when its text is the same.
    /// </summary>
    public bool Equals(IScreenId? other) => other is ScreenId id && id.Value == Value;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is ScreenId id && id.Value == Value);

    /// <summary>
    /// Hashes the same text that Equals compares, which sets and dictionaries keyed by screen id
    /// rely on.
    /// </summary>
    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => Value;
}
