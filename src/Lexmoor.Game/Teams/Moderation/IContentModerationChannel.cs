namespace LexmoorSolitaire;

/// <summary>Asks a moderation service about a text.</summary>
public interface IContentModerationChannel
{
    Task<ContentModerationResponse> ModerateContent(
        string content,
        ContentFilterType filterType,
        CancellationToken cancellation
    );
}
