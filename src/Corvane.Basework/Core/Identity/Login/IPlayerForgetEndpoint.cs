namespace Corvane.Basework;

/// <summary>Has the server erase the current player.</summary>
public interface IPlayerForgetEndpoint
{
    Task<string> PlayerForget(CancellationToken cancellationToken = default);
}
