namespace LexmoorSolitaire;

/// <summary>What a league reward consists of.</summary>
public enum LxLeagueRewardType
{
    Coins,
    Lives,
    WildCard,
    RemoveCard,
    Shuffle,
    Randomizer,
    ShowBestWord,
    Stars,
}

/// <summary>One league reward, bonus included.</summary>
public sealed record LxLeagueRewardData(LxLeagueRewardType Type, int Amount)
{
    public override string ToString() => $"{Type} x{Amount}";
}

/// <summary>The rewards of one final rank.</summary>
public sealed record LxLeagueRankRewardData(int Rank, LxLeagueRewardData[] Rewards)
{
    public bool Equals(LxLeagueRankRewardData? other) => Rank == other?.Rank && Rewards.SequenceEqual(other.Rewards);

    public override int GetHashCode() => Rank;

    public override string ToString() => $"League rank {Rank} rewards:\n{string.Join('\n', Rewards.AsEnumerable())}";
}

/// <summary>The rewards of every rewarded rank of one bucket.</summary>
public sealed record LxLeagueBucketRewardData(LxLeagueBucketType BucketType, LxLeagueRankRewardData[] RankRewards)
{
    public bool Equals(LxLeagueBucketRewardData? other) =>
        BucketType == other?.BucketType && RankRewards.SequenceEqual(other.RankRewards);

    public override int GetHashCode() => (int)BucketType;

    public override string ToString() =>
        $"League {BucketType} rewards:\n{string.Join('\n', RankRewards.AsEnumerable())}";
}
