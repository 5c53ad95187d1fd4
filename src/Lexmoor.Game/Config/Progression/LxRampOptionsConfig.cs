namespace LexmoorSolitaire;

/// <summary>Swaps the standard level ramps for others, by asset key.</summary>
[Synchronized]
public sealed class LxRampOptionsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxRampOptionsConfig>("ramp_options");

    [Synchronized]
    public string? MainRampKey;

    [Synchronized]
    public string? MasteryRampKey;

    [Synchronized]
    public List<string> SideRamps = [];
}
