namespace LexmoorSolitaire;

/// <summary>The names given to league bots, and to players who have not chosen one.</summary>
[Synchronized]
public sealed class LxLeagueGeneratedNamesConfig : VtConfig
{
    public static VtFile FileRef => VtMotorFolders.StreamingAssets.AddFile("Config/leagues_generated_names.json");

    [Synchronized, SerializeAs("names")]
    public string[] Names = [];
}
