using Lexmoor.Services;

namespace LexmoorSolitaire;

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
