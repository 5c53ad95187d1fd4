namespace Corvane.Basework;

/// <summary>The ways out of a contention.</summary>
[Flags]
public enum ContentionActions
{
    Cancel = 1,
    MergeKeepLocal = 2,
    MergeKeepRemote = 4,
    IsMergeable = MergeKeepLocal | MergeKeepRemote,
    ForceLinkToLocal = 8,
    LoginToRemote = 16,
    CreateNewAccount = 32,
}
