namespace Lexmoor.Backend;

/// <summary>One of the services the game talks to; it is disposed with the backend if it is disposable.</summary>
public interface IBackendService
{
    void MapRoutes(Routes routes);

    /// <summary>Gets ready for its first request, on a pool thread, once the backend is serving.</summary>
    void Warm() { }

    /// <summary>Deletes all that the service holds about a player who asked to be forgotten.</summary>
    void ErasePlayer(Transaction db, string playerId) { }
}
