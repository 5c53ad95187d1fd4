namespace LexmoorSolitaire;

/// <summary>How the solo leagues are named and coloured, and whether they run on the server or against bots.</summary>
[Synchronized]
public sealed class LxLeaguesConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxLeaguesConfig>("leagues_client");

    [Synchronized]
    public string[] LeagueNames = [];

    [Synchronized]
    public int IgnoreResultsAfterDays;

    /// <summary>Red, green, blue and alpha, from 0 to 255, for each bucket.</summary>
    [Synchronized]
    public int[][] LeagueColors = [];

    [Synchronized]
    public bool UseRealLeagues;

    [Synchronized]
    public bool LeagueForceNameChange;

    public string GetLeagueName(LxLeagueBucketType bucketType) =>
        bucketType == LxLeagueBucketType.None ? "N/A" : LeagueNames[(int)bucketType - 1];

    public Color GetLeagueColor(LxLeagueBucketType bucketType) =>
        ToColor(bucketType == LxLeagueBucketType.None ? [255, 0, 255, 255] : LeagueColors[(int)bucketType - 1]);

    internal static Color ToColor(int[] rgba) =>
        Color.FromBytes((byte)rgba[0], (byte)rgba[1], (byte)rgba[2], (byte)rgba[3]);
}
