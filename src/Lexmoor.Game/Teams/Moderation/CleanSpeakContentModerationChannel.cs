namespace LexmoorSolitaire;

/// <summary>
/// The text moderation, reached through the game server's <c>moderation/check</c> on the player's session. The server
/// knows who asks from the session, and holds whatever the service needs, so the game ships no key of its own.
/// </summary>
public sealed class CleanSpeakContentModerationChannel(LxNakamaService? server) : IContentModerationChannel
{
    /// <summary>The moderation's verdicts, by name or number.</summary>
    public enum ContentAction
    {
        Allow = 0,
        AuthorOnly = 1,
        Replace = 2,
        QueuedForApproval = 3,
        Reject = 4,
    }

    public async Task<ContentModerationResponse> ModerateContent(
        string content,
        ContentFilterType filterType,
        CancellationToken cancellation
    )
    {
        var context = filterType switch
        {
            ContentFilterType.Username => FilterContext.UserName,
            ContentFilterType.Chat => FilterContext.TeamChat,
            _ => throw new ArgumentOutOfRangeException(nameof(filterType)),
        };
        if (server is not { IsInitialized: true })
            return ContentModerationResponse.ErrorResponse;
        // The call logs its own failure, and answers nothing then.
        var verdict = await server.CheckContentAsync(content, context, cancellation);
        return verdict is null
            ? ContentModerationResponse.ErrorResponse
            : Read(verdict.ContentAction, verdict.Replacement, content);
    }

    /// <summary>
    /// A verdict that names no action counts as a refusal; a number that is no action means the moderation could not
    /// say, and the text passes.
    /// </summary>
    public static ContentModerationResponse Read(string? action, string? replacement, string sent)
    {
        var known = Enum.TryParse<ContentAction>(action, ignoreCase: true, out var parsed);
        if (known && !Enum.IsDefined(parsed))
            return ContentModerationResponse.ErrorResponse;
        return (known ? parsed : ContentAction.Reject) switch
        {
            ContentAction.Allow => new(true, true, sent),
            ContentAction.Replace => new(true, true, replacement),
            _ => new(true, false, null),
        };
    }
}
