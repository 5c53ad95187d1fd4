namespace Corvane.Basework;

/// <summary>Settles a contention between the current, local, player and the social account's, remote, one. It can be used once.</summary>
public interface ISocialLoginContentionResolver
{
    ContentionActions ValidActions { get; }
    bool RemoteAccountExists { get; }
    IPlayerAccessToken? RemoteAccessToken { get; }
    IPlayerAccessToken? LocalAccessToken { get; }

    bool IsActionValid(ContentionActions actions);

    /// <summary>Leaves the player as it was and forgets the sign-in.</summary>
    void Cancel();
    Task<MergeResult> MergeKeepLocal(CancellationToken cancellationToken = default);
    Task<MergeResult> MergeKeepRemote(CancellationToken cancellationToken = default);
    Task<LinkResult> ForceLinkToLocal(CancellationToken cancellationToken = default);
    Task<LoginResult> LoginToRemote(CancellationToken cancellationToken = default);
    Task<LoginResult> CreateNewAccount(CancellationToken cancellationToken = default);
}
