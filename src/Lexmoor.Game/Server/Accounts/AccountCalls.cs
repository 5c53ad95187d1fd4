using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Looks accounts up; finds none when it fails.</summary>
public sealed class LxGetUsersRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<List<UserAccount>>("GetUsers", parentLogger, retryCount)
{
    public async Task<List<UserAccount>> SendRequestAsync(
        LxNakamaService service,
        IReadOnlyList<string> ids,
        CancellationToken token
    ) => await CallOperationAsync(service, link => link.Client.GetUsersAsync(link.Session, ids, token)) ?? [];
}

/// <summary>Asks the server's moderation about a text; answers nothing when it fails.</summary>
public sealed class LxCheckContentRpc(VtLogger parentLogger)
    : LxNakamaRpc<ModerationVerdict>("CheckContent", parentLogger, retryCount: 0)
{
    public Task<ModerationVerdict?> SendRequestAsync(
        LxNakamaService service,
        string text,
        FilterContext context,
        CancellationToken token
    ) => CallOperationAsync(service, link => link.Client.CheckContentAsync(link.Session, text, $"{context}", token));
}

/// <summary>Sets the name and avatar that other players see.</summary>
public sealed class LxUpdateUserAccountRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaCommandRpc("UpdateAccount", parentLogger, retryCount)
{
    public Task SendRequest(LxNakamaService service, string? displayName, string? avatar) =>
        RunAsync(service, link => link.Client.UpdateAccountAsync(link.Session, displayName, avatar));
}

/// <summary>Hands the player's remote config to the server.</summary>
public sealed class LxUpdatePlayerConfigDataRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.UpdatePlayerConfigData, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, LxServerRemoteConfig playerConfigData) =>
        CallFunctionAsync(service, link => link.UpdatePlayerConfigDataAsync(playerConfigData));
}
