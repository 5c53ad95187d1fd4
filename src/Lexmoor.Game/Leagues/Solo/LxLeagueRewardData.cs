namespace LexmoorSolitaire;

/// <summary>One league reward, bonus included.</summary>
public sealed record LxLeagueRewardData(LxLeagueRewardType Type, int Amount)
{
    public override string ToString() => $"{Type} x{Amount}";
}
