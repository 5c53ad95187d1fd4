namespace LexmoorSolitaire;

/// <summary>A ramp's asset key and the further assets that its smallest download needs.</summary>
public sealed class LxAssetAddress
{
    public string Key { get; set; } = "";
    public List<string> DependentKeys { get; set; } = [];
}
