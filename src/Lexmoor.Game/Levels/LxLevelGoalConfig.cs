namespace LexmoorSolitaire;

/// <summary>The editor's form of <see cref="LxLevelGoal"/>.</summary>
public sealed class LxLevelGoalConfig : VtConfig
{
    [Synchronized]
    public LxLevelGoalType Type;

    [Synchronized]
    public int Arg;
}
