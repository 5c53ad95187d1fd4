namespace Corvane.Basework;

/// <summary>The steps of one play of a level; events carry the name in lower case.</summary>
public enum LevelStates
{
    Start = 1,
    Progress,
    Fail,
    Complete,
    Leave,
    Pause,
    Unpause,
    Surrender,
    Resume,
}
