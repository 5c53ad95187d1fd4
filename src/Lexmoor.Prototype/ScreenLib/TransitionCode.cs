/*
 * Transition codes are a fixed set of static instances, each of which enters itself in a table by
 * its text as it is constructed. Code asks for navigation with the fields, while JSON text reaches
 * the same instances through Get. The text is therefore the key that JSON must use: changing it
 * makes JSON that still holds the old text fail to load, whereas renaming only the field does not.
 */
using Corvane.Trellis;
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>A registered navigation request; codes are equal by their text.</summary>
[JsonConverter(typeof(TransitionCodeConverter))]
public sealed class TransitionCode : ITransitionCode, IEquatable<ITransitionCode>
{
    /// <summary>
    /// Created by whichever code is constructed first, through the RegisteredIds property. Keep it
    /// free of an initializer below the codes: static initializers run from top to bottom, so a
    /// late one would discard the codes already entered.
    /// </summary>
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
        // Two codes with one text make Add throw, which fails the initialization of the whole type
        // and not just the second code.
        RegisteredIds.Add(value, this);
    }

    public static Dictionary<string, TransitionCode> RegisteredIds => _registeredIds ??= [];

    public string Value { get; }

    /// <exception cref="KeyNotFoundException">No code has that name.</exception>
    public static TransitionCode Get(string id)
    {
        // Touching a static field ensures that the codes have been constructed and entered before
        // the table is read. For example, Get("Back") returns the Back instance even when it is
        // the first use of this type.
        _ = Back;
        return RegisteredIds[id];
    }

    /// <summary>
    /// Matches by exact text and only against another TransitionCode, so a ScreenId with the text
    /// "Game" is no match for the code Game.
    /// </summary>
    public bool Equals(ITransitionCode? other) => other is TransitionCode code && code.Value == Value;

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is TransitionCode code && code.Value == Value);

    /// <summary>
    /// Must stay based on Value alone, because equal codes have to give equal hashes.
    /// </summary>
    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => Value;
}
