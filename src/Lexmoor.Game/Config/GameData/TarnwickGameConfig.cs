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
