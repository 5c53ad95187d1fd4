namespace LexmoorSolitaire;

/// <summary>After a win, a card left in the draw pile flies to the star meter as bonus points.</summary>
public sealed class LxDrawCardToBonusGoalCommand(
    LxTileModel target,
    LxCardLocation from,
    bool isLastTile,
    int totalScore,
    int totalBonusScore,
    Func<int, int> calcStarsForScoreFunc,
    int groupIndex,
    int groupCount
) : LxMoveCardCommand(target, from, LxCardLocation.StarMeter, groupIndex, groupCount)
{
    public bool IsLastTile { get; } = isLastTile;
    public int TotalScore { get; } = totalScore;
    public int TotalBonusScore { get; } = totalBonusScore;
    public Func<int, int> CalcStarsForScoreFunc { get; } = calcStarsForScoreFunc;
}
