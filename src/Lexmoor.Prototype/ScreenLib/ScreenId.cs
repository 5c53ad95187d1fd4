using Corvane.Trellis;
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>A registered screen name; there is one instance per name, and ids are equal by their text.</summary>
[JsonConverter(typeof(ScreenIdConverter))]
public sealed class ScreenId : IScreenId, IEquatable<IScreenId>
{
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
        RegisteredIds.Add(value, this);
    }

    public static Dictionary<string, ScreenId> RegisteredIds => _registeredIds ??= [];

    public string Value { get; }

    /// <exception cref="KeyNotFoundException">No screen has that name.</exception>
    public static ScreenId Get(string id)
    {
        _ = GameVictory;
        return RegisteredIds[id];
    }

    public bool Equals(IScreenId? other) => other is ScreenId id && id.Value == Value;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj is ScreenId id && id.Value == Value);

    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => Value;
}

/// <summary>A registered navigation request; codes are equal by their text.</summary>
[JsonConverter(typeof(TransitionCodeConverter))]
public sealed class TransitionCode : ITransitionCode, IEquatable<ITransitionCode>
{
    private static Dictionary<string, TransitionCode>? _registeredIds;

    public static readonly TransitionCode Back = new("Back");
    public static readonly TransitionCode Confirm = new("Confirm");
    public static readonly TransitionCode Quit = new("Quit");
    public static readonly TransitionCode SaveVersionConflict = new("SaveVersionConflict");
    public static readonly TransitionCode MainMenu = new("MainMenu");
    public static readonly TransitionCode MainMenuLibrary = new("MainMenuLibrary");
    public static readonly TransitionCode MainMenuSettings = new("MainMenuSettings");
    public static readonly TransitionCode Game = new("Game");
    public static readonly TransitionCode PreGameScreen = new("PreGameScreen");
    public static readonly TransitionCode Continue = new("Continue");
    public static readonly TransitionCode Victory = new("Victory");
    public static readonly TransitionCode Loss = new("Loss");
    public static readonly TransitionCode RewardChestSequence = new("RewardChestSequence");
    public static readonly TransitionCode GameExplanation = new("GameExplanation");
    public static readonly TransitionCode PlaytestCompleted = new("PlaytestCompleted");
    public static readonly TransitionCode GameMenu = new("GameMenu");
    public static readonly TransitionCode ShowDictionary = new("ShowDictionary");
    public static readonly TransitionCode PrizeWheel = new("PrizeWheel");
    public static readonly TransitionCode RewardDialog = new("RewardDialog");
    public static readonly TransitionCode WildCardPowerUpConfirm = new("WildCardPowerUpConfirm");
    public static readonly TransitionCode ShuffleCardsPowerUpConfirm = new("ShuffleCardsPowerUpConfirm");
    public static readonly TransitionCode RemoveCardPowerUpConfirm = new("RemoveCardPowerUpConfirm");
    public static readonly TransitionCode InsufficientCoins = new("InsufficientCoins");
    public static readonly TransitionCode Library = new("Library");
    public static readonly TransitionCode OpenBook = new("OpenBook");
    public static readonly TransitionCode NewBookUnlocks = new("NewBookUnlocks");
    public static readonly TransitionCode NewWordsFound = new("NewWordsFound");
    public static readonly TransitionCode BasicInfoPopup = new("BasicInfoPopup");
    public static readonly TransitionCode HeartsRefill = new("HeartsRefill");

    private TransitionCode(string value)
    {
        Value = value;
        RegisteredIds.Add(value, this);
    }

    public static Dictionary<string, TransitionCode> RegisteredIds => _registeredIds ??= [];

    public string Value { get; }

    /// <exception cref="KeyNotFoundException">No code has that name.</exception>
    public static TransitionCode Get(string id)
    {
        _ = Back;
        return RegisteredIds[id];
    }

    public bool Equals(ITransitionCode? other) => other is TransitionCode code && code.Value == Value;

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is TransitionCode code && code.Value == Value);

    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => Value;
}
