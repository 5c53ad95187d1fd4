using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The advanced search of the teams screen: how big a team may be, who may join it, what it asks of its
/// members, whether the player must meet that, and what orders the list after its own ranking.</summary>
public sealed class LxTeamSearchFilter
{
    public const int DefaultMinimumMemberCount = 1;

    public enum SortOrder
    {
        Default,
        WeeklyTeamPoints,
        GlobalTeamPoints,
        TeamLevel,
        TeamName,
    }

    private int _minimumMemberCount;
    private int _maximumMemberCount;
    private int _minimumRequirementValue;

    /// <summary>The largest team the filter offers, as the teams config has it.</summary>
    public static int DefaultMaximumMemberCount =>
        Math.Max(DefaultMinimumMemberCount, LxApp.Instance.Configs.GetTeamsConfig().AdvancedFilterMaxTeamSize);

    /// <summary>The fewest members a listed team has; never below one.</summary>
    public int MinimumMemberCount
    {
        get => _minimumMemberCount;
        set => _minimumMemberCount = Math.Max(value, DefaultMinimumMemberCount);
    }

    /// <summary>The most members a listed team has; never above the largest team offered.</summary>
    public int MaximumMemberCount
    {
        get => _maximumMemberCount;
        set => _maximumMemberCount = Math.Min(value, DefaultMaximumMemberCount);
    }

    public LxTeamRequirementType RequirementType { get; set; }

    /// <summary>The least a listed team asks, of <see cref="RequirementType"/>; 0 lists teams whatever they ask. It
    /// reaches no further than the player's own level or brilliance.</summary>
    public int MinimumRequirementValue
    {
        get => _minimumRequirementValue;
        set
        {
            int? cap = RequirementType switch
            {
                LxTeamRequirementType.Brilliance => LxTeamCustomMetadataModel.PlayerBrilliance,
                LxTeamRequirementType.Level => LxTeamCustomMetadataModel.PlayerLevelsCompleted,
                _ => null,
            };
            if (cap is { } max)
                _minimumRequirementValue = Math.Clamp(value, 0, Math.Max(0, max));
        }
    }

    /// <summary>Lists only teams that anyone may join, without asking.</summary>
    public bool OpenTeams { get; set; }

    /// <summary>Lists also the teams the player cannot join yet: full, or asking more than the player has.</summary>
    public bool IncludeIneligibleTeams { get; set; }

    public SortOrder SecondarySort { get; set; }

    /// <summary>Whether the filter would keep every team in its order.</summary>
    public bool IsDefault =>
        MinimumMemberCount <= DefaultMinimumMemberCount
        && MaximumMemberCount >= DefaultMaximumMemberCount
        && !OpenTeams
        && MinimumRequirementValue == 0
        && IncludeIneligibleTeams
        && SecondarySort == SortOrder.Default;

    /// <summary>Sets <paramref name="filter"/> to keep every team in its order.</summary>
    public static LxTeamSearchFilter Reset(LxTeamSearchFilter filter)
    {
        filter.MinimumMemberCount = DefaultMinimumMemberCount;
        filter.MaximumMemberCount = DefaultMaximumMemberCount;
        filter.RequirementType = LxTeamRequirementType.Level;
        filter.MinimumRequirementValue = 0;
        filter.OpenTeams = false;
        filter.IncludeIneligibleTeams = true;
        filter.SecondarySort = SortOrder.Default;
        return filter;
    }

    /// <summary>The teams the filter keeps, in the list's own order and then by <see cref="SecondarySort"/>.</summary>
    /// <param name="isEligible">Whether the player may join a team now.</param>
    /// <param name="levelOf">A team's level.</param>
    public List<Team> Apply(IEnumerable<Team> teams, Func<Team, bool> isEligible, Func<Team, int> levelOf)
    {
        var kept = teams.Where(team => Keeps(team, isEligible)).ToList();
        // A stable sort: teams alike in the chosen figure stay in the order the search ranked them.
        return SecondarySort switch
        {
            SortOrder.WeeklyTeamPoints => [.. kept.OrderByDescending(team => Metadata(team).TeamPointsWeekly)],
            SortOrder.GlobalTeamPoints => [.. kept.OrderByDescending(team => Metadata(team).TeamPointsGlobal)],
            SortOrder.TeamLevel => [.. kept.OrderByDescending(levelOf)],
            SortOrder.TeamName =>
            [
                .. kept.OrderBy(team => team.Name, StringComparer.Create(CultureInfo.CurrentCulture, true)),
            ],
            _ => kept,
        };
    }

    private bool Keeps(Team team, Func<Team, bool> isEligible)
    {
        if (team.EdgeCount < MinimumMemberCount || team.EdgeCount > MaximumMemberCount)
            return false;
        if (OpenTeams && !team.Open)
            return false;
        if (MinimumRequirementValue > 0)
        {
            var rule = Metadata(team).CustomMetadata ?? LxTeamCustomMetadataModel.DefaultNewTeam();
            if (rule.Requirement != RequirementType || rule.MinimumEntryAmount < MinimumRequirementValue)
                return false;
        }
        return IncludeIneligibleTeams || isEligible(team);
    }

    private static LxTeamMetadataModel Metadata(Team team) => LxTeamMetadataModel.FromJson(team.Metadata);
}
