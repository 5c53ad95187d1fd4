using System.Text.RegularExpressions;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// Decides whether a player's text may be shown: the local word lists first, then the server's moderation, which is
/// given a second. A moderation that fails or is slow lets the text pass, so an outage never locks a name.
/// </summary>
public sealed class UserContentFilter(LocalProfanityConfig profanityConfig, LxNakamaService? server = null)
{
    public static readonly TimeSpan ModerationTimeLimit = TimeSpan.FromSeconds(1);

    private static readonly VtLogger Logger = new(nameof(UserContentFilter));

    /// <summary>The text when it may be shown, null when it is refused.</summary>
    public async Task<string?> FilterContent(FilterContext context, string? input, CancellationToken cancellationToken)
    {
        if (string.IsNullOrWhiteSpace(input))
            return null;
        if (IsRefusedLocally(context, input))
            return null;
        if (server is not { IsInitialized: true })
            return input;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(ModerationTimeLimit);
        try
        {
            var verdict = await server.CheckContentAsync(input, context, limit.Token).WaitAsync(limit.Token);
            return verdict is { IsBlocked: true } ? null : input;
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            Logger.Warn("The moderation did not answer in time; the text passes.");
            return input;
        }
    }

    /// <summary>A listed word refuses the text when it stands as a word of its own, in any case.</summary>
    public bool IsRefusedLocally(FilterContext context, string input)
    {
        var lists = new[]
        {
            profanityConfig.ForbiddenWords,
            profanityConfig.ProfaneWords,
            profanityConfig.SchoolWords,
            profanityConfig.AddressWords,
            profanityConfig.PhoneWords,
        };
        if (lists.Any(list => list.Any(word => ContainsWord(input, word))))
            return true;
        return profanityConfig.CustomFilters.Any(filter =>
            filter.Contexts.Contains(context)
            && filter.Params.Any(parameter =>
                filter.Type == CustomFilterType.Regex
                    ? Regex.IsMatch(input, parameter, RegexOptions.IgnoreCase, TimeSpan.FromMilliseconds(100))
                    : ContainsWord(input, parameter)
            )
        );
    }

    private static bool ContainsWord(string input, string word) =>
        word.Length > 0
        && Regex.IsMatch(
            input,
            $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(word)}(?![\p{{L}}\p{{N}}])",
            RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
        );
}
