namespace LexmoorSolitaire;

/// <summary>What the game tells the server of its build, in the session's variables.</summary>
internal sealed record LxAppVars(string AppPlatform, string AppVersion, string AppBuildNumber);
