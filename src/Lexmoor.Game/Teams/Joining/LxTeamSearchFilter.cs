namespace LexmoorSolitaire;

/// <summary>What the advanced search asks of a team: its size, who may join, what it asks of the player, and an order.</summary>
public sealed class LxTeamSearchFilter
{
    public const int DefaultMinimumMemberCount = 1;

    private int _minimumMemberCount;
    private int _maximumMemberCount;
    private int _minimumRequirementValue;

    public enum SortOrder
    {
        Default,
        WeeklyTeamPoints,
        GlobalTeamPoints,
        TeamLevel,
        TeamName,
    }

    /// <summary>The largest team the filter may ask for, from the teams config.</summary>
    public static int DefaultMaximumMemberCount => LxApp.Instance.Configs.GetTeamsConfig().AdvancedFilterMaxTeamSize;

    public int MinimumMemberCount
    {
        get => _minimumMemberCount;
        set => _minimumMemberCount = Math.Max(value, DefaultMinimumMemberCount);
    }

    public int MaximumMemberCount
    {
        get => _maximumMemberCount;
        set => _maximumMemberCount = Math.Min(value, DefaultMaximumMemberCount);
    }

    public LxTeamRequirementType RequirementType { get; set; }

    /// <remarks>Held between 0 and what the player has of the kind asked for, so that the filter never asks for more
    /// than the player could meet.</remarks>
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
            if (cap is { } most)
                _minimumRequirementValue = Math.Clamp(value, 0, Math.Max(most, 0));
        }
    }

    public bool OpenTeams { get; set; }

    public bool IncludeIneligibleTeams { get; set; }

    public SortOrder SecondarySort { get; set; }
}
