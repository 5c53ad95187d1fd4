namespace Corvane.AdMediation;

/// <summary>What a crash report says about ads: every ad unit seen so far, in order of first sight.</summary>
public sealed class CrashlyticsInfo
{
    public string ChromeVersion { get; set; } = "";
    public List<AdStateInfo> AdStates { get; } = [];
}
