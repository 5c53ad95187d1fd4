namespace LexmoorSolitaire;

/// <summary>Make words that start and end with a pair of letters, chosen anew from the board after each of them.</summary>
public sealed class LxBonusGoalStartsEndsWords(int required, LxBonusGoalsConfig config, Random random)
    : LxBonusGoalChangingTarget(LxBonusGoal.StartsEndsWords, required)
{
    private static readonly VtLogger Logger = new(nameof(LxBonusGoalStartsEndsWords));

    private readonly (char First, char Second)[] _exclusionList =
    [
        .. config.StartsEndsExclusionList.Select(pair => (FirstCharacter(pair.First), FirstCharacter(pair.Second))),
    ];

    public StartsEndsLetters CurrentPair { get; private set; }

    protected override object GoalPayload => new Payload(CurrentPair);
    protected override string TargetLabel => $"[{CurrentPair.StartsLetter},{CurrentPair.EndsLetter}]";

    public void UpdateOnGameModelLoaded(LxGameModel game)
    {
        UpdateCurrentGoal(game);
        RememberTarget();
    }

    /// <summary>Whether the pair is excluded; the rows come grouped by their first letter, and only that group is read.</summary>
    public bool ContainedInExclusions(char first, char second)
    {
        var inGroup = false;
        foreach (var (start, end) in _exclusionList)
        {
            if (start != first)
            {
                if (inGroup)
                    break;
                continue;
            }
            inGroup = true;
            if (end == second)
                return true;
        }
        return false;
    }

    /// <summary>The first two neighbours that are not an excluded pair, or else the first tile with a random second letter.</summary>
    public StartsEndsLetters LookupAvailableTiles(List<LxTileModel> tiles)
    {
        foreach (var (first, second) in tiles.Zip(tiles.Skip(1), (a, b) => (a.Letter[0], b.Letter[0])))
        {
            if (!ContainedInExclusions(first, second))
                return NewPair(first, second);
        }

        var start = tiles[0].Letter[0];
        var allowed = Enumerable
            .Range('A', 'Z' - 'A')
            .Select(code => (char)code)
            .Where(end => !ContainedInExclusions(start, end))
            .ToList();
        Logger.Log("No allowed pair found, randomising the second letter.");
        tiles.Clear();
        return NewPair(start, allowed[random.Index(allowed)]);
    }

    protected override bool MeetsTarget(LxWordStats word) =>
        word.Word[0] == CurrentPair.StartsLetter && word.Word[^1] == CurrentPair.EndsLetter;

    protected override void UpdateCurrentGoal(LxGameModel game)
    {
        var letters = game
            .ShowBestWord.GetFindBestWordTiles()
            .Where(tile => !tile.IsWildCard)
            .Select(tile => tile.Letter)
            .ToList();
        Logger.Log($"Trying to select ideal endings for the tiles available.\n{string.Join(",", letters)}");
        letters.Shuffle(random);
        CurrentPair = LookupIdealEndingLetter(letters);
    }

    private StartsEndsLetters LookupIdealEndingLetter(List<string> letters)
    {
        foreach (var (index, start) in letters.Index())
        {
            if (
                letters.Where((_, other) => other != index).FirstOrDefault(end => IsIdealEndingForLetter(start, end[0]))
                is not { } ending
            )
                continue;
            Logger.Log($"Selecting starting letter \"{start}\" paired with ideal ending letter \"{ending}\"");
            return NewPair(start[0], ending[0]);
        }

        if (letters.PickOne(random) is { } letter && FindIdealEndingsForLetter(letter) is { Length: > 0 } endings)
        {
            var ending = endings[random.Next(endings.Length)];
            Logger.Log($"Selecting starting letter \"{letter}\" paired with random ideal ending letter \"{ending}\"");
            return NewPair(letter[0], ending);
        }

        var pair = config.ApprovedDoublesList[random.Index(config.ApprovedDoublesList)];
        Logger.Log($"Selecting random approved double with pair \"{pair}\"");
        return NewPair(pair[0], pair[1]);
    }

    // Every pair the goal makes is logged as it is made, whichever way it was found.
    private static StartsEndsLetters NewPair(char starts, char ends)
    {
        Logger.Log($"New pair selected: {starts}-{ends}");
        return new(starts, ends);
    }

    // A row with an empty text has no letter there, and matches nothing.
    private static char FirstCharacter(string text) => text.Length > 0 ? text[0] : '\0';

    private string? FindIdealEndingsForLetter(string start) =>
        Array.Find(config.IdealEndLettersList, row => row.Letter == start)?.Endings;

    private bool IsIdealEndingForLetter(string start, char end)
    {
        if (FindIdealEndingsForLetter(start) is { } endings)
            return endings.Contains(end);
        Logger.LogError($"Failed to find ideal ending letters for starting letter: {start}");
        return false;
    }

    /// <summary>What a snapshot of this goal carries.</summary>
    public readonly record struct Payload(StartsEndsLetters CurrentPair);
}
