namespace Lexmoor.Services;

/// <summary>What the support desk asks of the game.</summary>
public interface ISupportListener
{
    void ShowPage(SupportPage page);
    void OnEvent(string name, IReadOnlyDictionary<string, object?> data);
    void OnAuthenticationFailed(string reason);
    IReadOnlyDictionary<string, object?> GetLocalConfig();
}
