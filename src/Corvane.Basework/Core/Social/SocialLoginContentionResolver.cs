namespace Corvane.Basework;

/// <summary>Offers the ways out for which it was given a function.</summary>
internal sealed class SocialLoginContentionResolver(Action cancel, IPlayerAccessToken? localAccessToken)
    : ISocialLoginContentionResolver
{
    private const string NotOffered = "the resolution you attempted is not valid for this case";

    private bool _resolutionCalled;

    public Func<CancellationToken, Task<LinkResult>>? ForceLink { get; init; }
    public Func<CancellationToken, Task<LoginResult>>? SwitchAccount { get; init; }
    public Func<IPlayerAccessToken, IPlayerAccessToken, CancellationToken, Task<MergeResult>>? Merge { get; init; }
    public Func<CancellationToken, Task<LoginResult>>? CreateAccount { get; init; }
    public IPlayerAccessToken? RemoteAccessToken { get; init; }
    public IPlayerAccessToken? LocalAccessToken => localAccessToken;
    public bool RemoteAccountExists => CreateAccount is null;

    public ContentionActions ValidActions =>
        ContentionActions.Cancel
        | (ForceLink is null ? 0 : ContentionActions.ForceLinkToLocal)
        | (SwitchAccount is null ? 0 : ContentionActions.LoginToRemote)
        | (Merge is null ? 0 : ContentionActions.IsMergeable)
        | (CreateAccount is null ? 0 : ContentionActions.CreateNewAccount);

    public bool IsActionValid(ContentionActions actions) => ValidActions.HasFlag(actions);

    public void Cancel() => Choose(cancel)();

    public Task<LoginResult> CreateNewAccount(CancellationToken cancellationToken = default) =>
        Choose(CreateAccount)(cancellationToken);

    public async Task<LinkResult> ForceLinkToLocal(CancellationToken cancellationToken = default) =>
        await Choose(ForceLink)(cancellationToken);

    public async Task<LoginResult> LoginToRemote(CancellationToken cancellationToken = default) =>
        await Choose(SwitchAccount)(cancellationToken);

    public Task<MergeResult> MergeKeepLocal(CancellationToken cancellationToken = default) =>
        MergeInto(LocalAccessToken, RemoteAccessToken, ContentionActions.MergeKeepLocal, cancellationToken);

    public Task<MergeResult> MergeKeepRemote(CancellationToken cancellationToken = default) =>
        MergeInto(RemoteAccessToken, LocalAccessToken, ContentionActions.MergeKeepRemote, cancellationToken);

    private async Task<MergeResult> MergeInto(
        IPlayerAccessToken? parent,
        IPlayerAccessToken? orphan,
        ContentionActions action,
        CancellationToken cancellationToken
    )
    {
        var refusal = $"Cannot merge when ValidActions does not contain {action} is false.";
        var merge = Choose(Merge, refusal);
        return parent is null || orphan is null
            ? throw new InvalidOperationException(refusal)
            : await merge(parent, orphan, cancellationToken);
    }

    private T Choose<T>(T? wayOut, string refusal = NotOffered)
        where T : Delegate
    {
        if (_resolutionCalled)
            throw new InvalidOperationException("A resolution method was already called.");
        _resolutionCalled = true;
        return wayOut ?? throw new InvalidOperationException(refusal);
    }
}
