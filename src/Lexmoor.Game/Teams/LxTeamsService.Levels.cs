using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

// A team's level follows its experience through the thresholds that the server publishes with the "xp" stat.
public sealed partial class LxTeamsService
{
    /// <summary>A team's level and how far into it the team is.</summary>
    public readonly record struct TeamLevelAndXP(
        int TeamXP,
        int TeamLevel,
        int PrestigeToNextLevel,
        int LevelBeginsAtPrestige
    )
    {
        public static TeamLevelAndXP Default => new(0, 1, DefaultPrestigeToLevel2, 0);

        public string AsXPDisplay() =>
            string.Format(
                CultureInfo.InvariantCulture,
                "<color=#fbd761>{0}</color>/{1}",
                TeamXP - LevelBeginsAtPrestige,
                PrestigeToNextLevel
            );

        /// <remarks>A level with no span to cover (thresholds that repeat a step) counts as full rather than NaN.</remarks>
        public float AsPercentageDisplay() =>
            PrestigeToNextLevel == 0 ? 1 : (TeamXP - LevelBeginsAtPrestige) / (float)PrestigeToNextLevel;
    }

    public TeamLevelAndXP GetMyTeamXpAndLevel()
    {
        if (TeamStats?.Public.GetValueOrDefault(LxTeamStatType.Xp.StoredName()) is { } stat)
            return GetXpAndLevelFromStat(stat.Value);
        Logger.LogError("Team Xp stats not found");
        return TeamLevelAndXP.Default;
    }

    public TeamLevelAndXP GetTeamXpAndLevel(Team team) =>
        GetTeamXpAndLevel(LxTeamMetadataModel.FromJson(team.Metadata));

    public TeamLevelAndXP GetTeamXpAndLevel(LxTeamMetadataModel? metadata) =>
        metadata?.Stat(LxTeamStatType.Xp) is { } stat ? GetXpAndLevelFromStat(stat) : TeamLevelAndXP.Default;

    public TeamLevelAndXP GetXpAndLevelFromStat(LxTeamStat stat) => GetXpAndLevelFromStat(stat.Value);

    /// <summary>
    /// The level of any team's experience, by the thresholds of the player's own team: every team is level 1 until
    /// those have been read.
    /// </summary>
    public TeamLevelAndXP GetXpAndLevelFromStat(long value)
    {
        SetPrestigeToLevelMap();
        return LevelFromThresholds(value, _prestigeToLevelMap);
    }

    /// <summary>Where an experience falls among comma-separated cumulative thresholds; level 1 without two of them.</summary>
    public static TeamLevelAndXP LevelFromThresholds(long value, string? thresholds)
    {
        if (ParseThresholds(thresholds) is not { Count: >= 2 } steps)
            return TeamLevelAndXP.Default;
        var xp = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        for (var level = 1; level < steps.Count; level++)
            if (xp < steps[level])
                return new(xp, level, steps[level] - steps[level - 1], steps[level - 1]);
        return new(xp, steps.Count, steps[^1] - steps[^2], steps[^1]);
    }

    public void SetPrestigeToLevelMap()
    {
        if (_prestigeToLevelMap is not null || TeamStats is null)
            return;
        if (
            TeamStats
                .Public.GetValueOrDefault(LxTeamStatType.Xp.StoredName())
                ?.AdditionalText(TeamPrestigeToLevelName) is
            { } map
        )
            _prestigeToLevelMap = map;
        else
            Logger.Warn("PrestigeToLevel mapping not found in own stats");
    }

    private static List<int>? ParseThresholds(string? map)
    {
        if (string.IsNullOrWhiteSpace(map))
            return null;
        var steps = new List<int>();
        foreach (var piece in map.Split(','))
        {
            if (!int.TryParse(piece.Trim(), CultureInfo.InvariantCulture, out var step))
                return null;
            steps.Add(step);
        }
        return steps;
    }
}
