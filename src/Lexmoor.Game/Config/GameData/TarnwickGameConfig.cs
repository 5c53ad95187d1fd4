namespace LexmoorSolitaire;

/// <summary>The contents of "GameData.json": the letter table and the library's books and lost words.</summary>
public sealed class TarnwickGameConfig
{
    public const int LostWordsBookUnlockThreshold = 750;
    public const int CoinsEarnedOnWordCompleted = 50;

    public GameSettingsInfo GameSettingsInfo { get; init; } = new();
    public List<LostWordInfo> LostWords { get; init; } = [];
    public List<LostWordBookInfo> LibraryBooks { get; init; } = [];
    public List<CurrencyRewardInfo> CurrencyRewards { get; init; } = [];
    public List<LxLetterTileInfo> LetterTiles { get; init; } = [];
}

/// <summary>The letter set in use and which of its letters are vowels.</summary>
public sealed class GameSettingsInfo : Entry
{
    public List<string> Vowels { get; init; } = [];
    public bool RevealCardsImmediately { get; init; }
    public string LetterTileSet { get; init; } = "";
}

/// <summary>A reward that a book can name.</summary>
public sealed class CurrencyRewardInfo : Entry
{
    public CurrencyRewardType Type { get; init; }
    public int Value { get; init; }
}

/// <summary>A book of the library, whose words can be found from its unlock level on.</summary>
public sealed class LostWordBookInfo : Entry
{
    public string Title { get; init; } = "";
    public int UnlockOrder { get; init; }
    public int UnlockLevel { get; init; }
    public CurrencyRewardInfo? CompletionReward { get; init; }
}

/// <summary>A word that is missing from a book until the player spells it.</summary>
public sealed class LostWordInfo : Entry
{
    public string Word { get; init; } = "";
    public LostWordBookInfo? Book { get; init; }
}
