namespace LexmoorSolitaire;

/// <summary>The number of this build, as the shipped version file gives it; 0 where the file has none.</summary>
public static class BuildInfo
{
    public static int BuildNumber => (int)VtAppVersion.Instance.BuildNumber;
}
