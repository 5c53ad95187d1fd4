namespace LexmoorSolitaire;

/// <summary>How the team forms step a team's entry requirement: in strides of the teams config, from a floor of level 1
/// or no brilliance at all, up to what the player could meet themselves.</summary>
public static class LxTeamRequirementRules
{
    public static int Minimum(LxTeamRequirementType type) => type == LxTeamRequirementType.Brilliance ? 0 : 1;

    public static int Stride(LxTeamRequirementType type, LxTeamsConfig config) =>
        type == LxTeamRequirementType.Brilliance
            ? config.CreateRequirementBrillianceStride
            : config.CreateRequirementLevelStride;

    /// <summary>The amount after one press of an arrow.</summary>
    /// <param name="fromLevelOne">The create form's rule: a level requirement of 1 steps up as if it were 0, so that it
    /// lands on the stride rather than one past it.</param>
    /// <returns>The amount unchanged when the player could meet no requirement above the floor.</returns>
    public static int Step(
        int amount,
        LxTeamRequirementType type,
        int stride,
        int maximum,
        int direction,
        bool fromLevelOne
    )
    {
        var minimum = Minimum(type);
        if (maximum < minimum)
            return amount;
        var from = direction > 0 && fromLevelOne && type == LxTeamRequirementType.Level && amount == 1 ? 0 : amount;
        return Math.Clamp(from + Math.Sign(direction) * stride, minimum, maximum);
    }

    /// <summary>One press of an arrow on <paramref name="rule"/>, against what the player could meet.</summary>
    public static void Step(LxTeamCustomMetadataModel rule, LxTeamsConfig config, int direction, bool fromLevelOne)
    {
        var stride = Stride(rule.Requirement, config);
        rule.MinimumEntryAmount = Step(
            rule.MinimumEntryAmount,
            rule.Requirement,
            stride,
            rule.GetMaxRequirementForStride(stride),
            direction,
            fromLevelOne
        );
    }

    /// <summary>Choosing a kind of requirement starts it afresh at its floor.</summary>
    public static void Choose(LxTeamCustomMetadataModel rule, LxTeamRequirementType type)
    {
        rule.Requirement = type;
        rule.MinimumEntryAmount = Minimum(type);
    }

    /// <summary>The warning under a create form's name, or null: too few coins outweighs a short name, and an empty name
    /// is not yet a short one.</summary>
    public static string? CreateWarning(string name, int minLength, bool canAfford) =>
        !canAfford ? "You do not have enough coins to create a team."
        : name.Length > 0 && !LxTeamsUtil.TeamNameIsLongEnough(name, minLength) ? NameWarning(minLength)
        : null;

    public static string NameWarning(int minLength) => $"Team Names need at least {minLength} letters or numbers.";
}
