namespace LexmoorSolitaire;

/// <summary>Sets the name and avatar that other players see.</summary>
public sealed class LxUpdateUserAccountRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaCommandRpc("UpdateAccount", parentLogger, retryCount)
{
    public Task SendRequest(LxNakamaService service, string? displayName, string? avatar) =>
        RunAsync(service, link => link.Client.UpdateAccountAsync(link.Session, displayName, avatar));
}
