namespace LexmoorSolitaire;

/// <summary>The rack on which a competitor builds a word; it keeps the score current and checks validity on request.</summary>
public sealed class LxTileRackModel(
    LxWordList wordList,
    int maxTileCount,
    bool scoringEnabled,
    CompetitorType owner,
    ILxDailyWordChecker? dailyWordChecker,
    ILxGameCheatModel? gameCheatModel
) : VtTileSequence<LxTileModel>(wordList.Map, maxTileCount)
{
    private readonly int _maxTileCount = maxTileCount;
    private string? _displayWord;
    private string? _forcedWord;

    public LxWordScore WordScore { get; private set; } = LxWordScore.Zero;
    public bool IsValidWord { get; private set; }
    public bool IsDailyWord { get; private set; }
    public CompetitorType Owner { get; } = owner;
    public ILxDailyWordChecker? DailyWordChecker { get; } = dailyWordChecker;
    public bool ScoringEnabled { get; } = scoringEnabled;
    public LxCardLocation CardLocation =>
        Owner == CompetitorType.Bot ? LxCardLocation.TileRackBot : LxCardLocation.TileRack;

    /// <summary>The word as its tiles show it, with wilds as letters once it is valid.</summary>
    public string DisplayWord => _displayWord ??= ToString();
    public string CurrentWord => DisplayWord.ToUpperInvariant();
    public bool IsFull => TileCount >= _maxTileCount;

    public override void AddTile(LxTileModel tile)
    {
        base.AddTile(tile);
        CalculateStats();
    }

    public override LxTileModel Pop()
    {
        var tile = base.Pop();
        CalculateStats();
        return tile;
    }

    public override void Clear()
    {
        base.Clear();
        IsValidWord = false;
        CalculateStats();
    }

    public void RecalculateIsValidWord()
    {
        if (gameCheatModel is { IsAnyWordValid: true } && !IsEmpty)
        {
            IsValidWord = true;
            return;
        }

        var isListed =
            TileCount >= LxGameModel.MinWordTileCount
            && wordList.Contains(this, VtWordSearchType.All, preferLostWordsWithWild: true);

        // The lookup may have given the wilds other letters.
        _displayWord = null;
        IsValidWord = isListed && (string.IsNullOrEmpty(_forcedWord) || CurrentWord == _forcedWord);
        IsDailyWord =
            IsValidWord && DailyWordChecker is not null && DailyWordChecker.CheckDailyWordMatch(DisplayWord, out _);
        WordScore = CalculateCurrentWordScore();
    }

    public void CalculateStats()
    {
        _displayWord = null;
        IsDailyWord = false;
        WordScore = CalculateCurrentWordScore();
    }

    public LxWordScore CalculateCurrentWordScore() => LxWordScore.CalculateScore(this);

    public void OverrideIsValidWord(bool isValid) => IsValidWord = isValid;

    /// <summary>The only word that a tutorial lets the rack accept.</summary>
    public string? ForcedWord => _forcedWord;

    /// <summary>Accepts only this upper-case word from now on; null or empty lifts that.</summary>
    public void SetForcedWord(string? word)
    {
        _forcedWord = word;
        RecalculateIsValidWord();
    }

    public int GetCardCountForType(LxTileType type) => this.Count(tile => tile.TileType == type);

    public int GetPurchasedWildCardsCount() => this.Count(tile => tile is { IsWildCard: true, PlayerPurchased: true });

    public string? GetLettersFromTableau()
    {
        var letters = string.Join(
            ", ",
            this.Where(tile => tile.HomeLocation == LxCardLocation.Tableau).Select(tile => tile.Letter)
        );
        return letters.Length > 0 ? letters : null;
    }
}
