namespace LexmoorSolitaire;

/// <summary>
/// Decides whether a player's text may be used: the local word lists first, then the moderation, which is given a
/// second of frame time. Every caller reads the answer the same way: the text to use, or null when it is refused.
/// The lists fail closed; a moderation that fails, or is slow, lets the text pass, so an outage never locks a name.
/// </summary>
public sealed class UserContentFilter
{
    public const float ModerationSecondsLimit = 1;

    private static readonly VtLogger Logger = new(nameof(UserContentFilter));

    private readonly IContentModerationChannel _moderationChannel;
    private readonly LocalContentFilterChain _localContentFilters;

    public UserContentFilter(LocalProfanityConfig profanityConfig, LxNakamaService? server = null)
        : this(profanityConfig, new CleanSpeakContentModerationChannel(server)) { }

    public UserContentFilter(LocalProfanityConfig profanityConfig, IContentModerationChannel moderationChannel)
    {
        _localContentFilters = new LocalContentFilterChain(profanityConfig.ToWordLists());
        _moderationChannel = moderationChannel;
    }

    /// <summary>The text to use, or null when it is refused.</summary>
    public async Task<string?> FilterContent(FilterContext context, string? input, CancellationToken cancellationToken)
    {
        if (string.IsNullOrWhiteSpace(input))
            return null;
        if (IsRefusedLocally(context, input))
            return null;
        ContentModerationResponse response;
        try
        {
            var request = _moderationChannel.ModerateContent(input, ContextToFilterType(context), cancellationToken);
            // The late answer of a request that ran out of time is let go: the text has passed by then.
            if (await Task.WhenAny(request, VtWait.Seconds(ModerationSecondsLimit, cancellationToken)) != request)
                return input;
            response = await request;
        }
        catch (Exception)
        {
            // The channel logs a failed request itself; whatever else goes wrong, a cancellation included, lets the
            // text pass like a moderation that never answered.
            return input;
        }
        if (!response.Successful)
            return input;
        if (ContextSupportsReplacement(context))
            return response.Content;
        return string.Equals(response.Content, input, StringComparison.Ordinal) ? response.Content : null;
    }

    /// <summary>True when the word lists refuse the text in that context, before anything is asked of the server.</summary>
    public bool IsRefusedLocally(FilterContext context, string input) =>
        _localContentFilters.ShouldBeFiltered(context, input);

    public static ContentFilterType ContextToFilterType(FilterContext context) =>
        context == FilterContext.TeamChat ? ContentFilterType.Chat : ContentFilterType.Username;

    /// <summary>Only chat takes the moderation's cleaned text; a name that it would change is refused.</summary>
    public static bool ContextSupportsReplacement(FilterContext context) => context == FilterContext.TeamChat;
}
