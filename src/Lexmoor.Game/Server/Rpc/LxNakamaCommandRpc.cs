namespace LexmoorSolitaire;

/// <summary>A call of the client library that has no result; it yields whether it completed.</summary>
public abstract class LxNakamaCommandRpc(string id, VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<bool>(id, parentLogger, retryCount)
{
    protected Task<bool> RunAsync(LxNakamaService service, Func<LxServerLink, Task> send) =>
        CallOperationAsync(
            service,
            async link =>
            {
                await send(link);
                return true;
            }
        );
}
