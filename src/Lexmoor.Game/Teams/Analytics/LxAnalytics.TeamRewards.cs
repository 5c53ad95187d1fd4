using Corvane.Basework;

namespace LexmoorSolitaire;

// What a team's tournaments and chest pay out.
public static partial class LxAnalytics
{
    public static void TrackTeamTournamentsRewards(
        LxTeamSnapshot team,
        int teamRank,
        int memberRank,
        TrackedTeamRewards rewards
    ) =>
        // The back end knows "rankMemnber" by this spelling.
        Send(() =>
            TeamTransaction(
                "teamTournaments",
                rewards,
                new
                {
                    teamId = team.Id,
                    teamLeague = team.LeagueTier,
                    rankTeam = teamRank,
                    rankMemnber = memberRank,
                    prestige = team.Xp,
                }
            )
        );

    public static void TrackTeamChestReward(LxTeamSnapshot team, TrackedTeamRewards rewards) =>
        Send(() => TeamTransaction("teamChest", rewards, new { teamId = team.Id, teamLeague = team.LeagueTier }));

    public static void TrackTeamResourceTransaction(
        string context,
        TrackedTeamRewards rewards,
        IDictionary<string, object?>? metadata
    ) => Send(() => TeamTransaction(context, rewards, metadata));

    private static ResourceTransactionEvent TeamTransaction(
        string context,
        TrackedTeamRewards rewards,
        object? metadata
    )
    {
        var transaction = ResourceTransactionEventBuilder.Create(context);
        if (rewards.HasAny)
        {
            var (balances, sources) = rewards.GetBalanceAndSource();
            transaction.WithBalances(balances).WithSources(sources);
        }
        return transaction.WithOptionalMetadata(metadata).Build();
    }

    /// <summary>Collects the rewards that a dialog grants, for the one event that reports them all.</summary>
    public sealed class TrackedTeamRewards
    {
        private readonly OrderedDictionary<CurrencyId, (int Amount, int Balance)> _rewards = [];

        public bool HasAny => _rewards.Count > 0;

        /// <summary>Only the first reward of a type counts. One that is no currency, or that grants nothing, is left out.</summary>
        public void Add(CurrencyRewardType type, int amount, int balance)
        {
            if (amount > 0 && type.HasInventoryId())
                _rewards.TryAdd(type.ConvertToInventoryId(), (amount, balance));
        }

        public (ResourceKeyValue[] Balances, ResourceKeyValue[] Sources) GetBalanceAndSource() =>
            (
                [.. _rewards.Select(reward => new ResourceKeyValue(reward.Key.Value, reward.Value.Balance))],
                [.. _rewards.Select(reward => new ResourceKeyValue(reward.Key.Value, reward.Value.Amount))]
            );
    }
}
