using System.Collections.Frozen;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lexmoor.ContentFilter;

namespace Lexmoor.Backend;

/// <summary>
/// Stands in for the moderation service that names and chat are checked with, and checks every name and motto that
/// is written, so that a caller who skips the game's own check meets the same rules. It answers from the word lists
/// that the game ships, so it needs no key, and a game never holds one.
/// </summary>
/// <remarks>
/// It runs the game's filter chain over the text as written, over the text with spelt-out letters joined up
/// ("S.h.i.t", "f u c k"), and over each reading of a word in disguise (digits and signs for letters, a letter drawn
/// out, a word split in two: see <see cref="DisguisedWords"/>), all with look-alike letters folded first, which the
/// game's lists alone let through. A text that is blank or holds a character nobody sees is refused before the lists
/// are asked, except in chat.
/// </remarks>
internal sealed partial class ModerationService : IBackendService
{
    public const int MaxTextLength = 512;
    private const string Allow = "ALLOW";
    private const string Reject = "REJECT";

    private static readonly Lazy<ProfanityWordLists> Lists = new(ReadWordLists);

    private static readonly Lazy<LocalContentFilterChain> Filters = new(() => new(Lists.Value, foldLookAlikes: true));

    // The words that a split in two hides: the profane and the forbidden ones, whole.
    private static readonly Lazy<FrozenSet<string>> WholeWords = new(() =>
        (Lists.Value.Profane ?? [])
            .Concat(Lists.Value.Forbidden ?? [])
            .Select(word => word.ToLowerInvariant())
            .ToFrozenSet(StringComparer.Ordinal)
    );

    // Three or more single letters with a few signs or blanks between them, and no letter or digit against the run.
    [GeneratedRegex(
        @"(?<![\p{L}\p{N}])\p{L}(?:[^\p{L}\p{N}]{1,3}\p{L}(?![\p{L}\p{N}])){2,}",
        RegexOptions.CultureInvariant,
        matchTimeoutMilliseconds: 250
    )]
    private static partial Regex SpeltOut { get; }

    public void MapRoutes(Routes routes) => new GameRoutes(routes).Post<Check>("moderation/check", Answer);

    public void ErasePlayer(Transaction db, string playerId) { }

    /// <summary>True when the text may not be shown in that context.</summary>
    public static bool IsBlocked(string text, FilterContext context = FilterContext.UserName) =>
        Refusal(text, context) is not null;

    /// <summary>
    /// Refuses a name or motto that the moderation blocks, saying why. A missing one is for the caller to judge, and
    /// so is an empty motto; a blank name is refused.
    /// </summary>
    public static string? RequireAllowed(string? text, FilterContext context, string what) =>
        text is null || (context == FilterContext.TeamDescription && text.Length == 0)
            ? text
            : Refusal(text, context) switch
            {
                null => text,
                Why.Blank => throw ApiException.InvalidPayload($"A {what} cannot be blank."),
                Why.Unseen => throw ApiException.InvalidPayload(
                    $"A {what} cannot hold invisible characters, line breaks or marks that change the text's direction."
                ),
                _ => throw ApiException.InvalidPayload($"That {what} is not allowed."),
            };

    private enum Why
    {
        Blank,
        Unseen,
        Words,
    }

    private static Why? Refusal(string text, FilterContext context)
    {
        // As the game's own filter does first, a blank text is refused; chat is sent as typed, so it keeps its lines.
        if (string.IsNullOrWhiteSpace(text))
            return Why.Blank;
        if (context != FilterContext.TeamChat && UnseenCharacters.Any(text))
            return Why.Unseen;
        var chain = Filters.Value;
        if (chain.ShouldBeFiltered(context, text))
            return Why.Words;
        var folded = LookAlikeLetters.Fold(text);
        var joined = JoinSpeltOutLetters(folded);
        if (joined != text && chain.ShouldBeFiltered(context, joined))
            return Why.Words;
        if (DisguisedWords.SplitsAWord(folded.ToLowerInvariant(), WholeWords.Value))
            return Why.Words;
        foreach (var reading in DisguisedWords.Readings(folded))
        {
            if (chain.ShouldBeFiltered(context, reading) || DisguisedWords.SplitsAWord(reading, WholeWords.Value))
                return Why.Words;
        }
        return null;
    }

    private static ModerationVerdict Answer(Call call, Check check) =>
        check.Text is not { Length: <= MaxTextLength } text
            ? throw ApiException.InvalidPayload($"A text to check holds at most {MaxTextLength} characters.")
            : new(IsBlocked(text, ContextOf(check.Context)) ? Reject : Allow);

    /// <summary>Names the contexts by name or number; the game's two applications, "Username" and "Chat", too.</summary>
    private static FilterContext ContextOf(string? name) =>
        name is not null && name.Equals("chat", StringComparison.OrdinalIgnoreCase) ? FilterContext.TeamChat
        : Enum.TryParse<FilterContext>(name, ignoreCase: true, out var context) && Enum.IsDefined(context) ? context
        : FilterContext.UserName;

    private static string JoinSpeltOutLetters(string text)
    {
        try
        {
            return SpeltOut.Replace(text, run => string.Concat(run.Value.Where(char.IsLetter)));
        }
        catch (RegexMatchTimeoutException)
        {
            return text;
        }
    }

    private static ProfanityWordLists ReadWordLists()
    {
        using var file = typeof(ModerationService).Assembly.GetManifestResourceStream("profanity.json")!;
        using var document = JsonDocument.Parse(file);
        var root = document.RootElement;
        return new(
            Words(root, "forbidden"),
            Words(root, "profane"),
            Words(root, "school"),
            Words(root, "address"),
            Words(root, "phone"),
            root.TryGetProperty("custom", out var custom) && custom.ValueKind == JsonValueKind.Array
                ? [.. custom.EnumerateArray().Select(Custom)]
                : []
        );
    }

    private static CustomFilterEntry Custom(JsonElement entry) =>
        new(
            Value<CustomFilterType>(entry.GetProperty("type")),
            Words(entry, "params"),
            entry.TryGetProperty("context", out var contexts) && contexts.ValueKind == JsonValueKind.Array
                ? [.. contexts.EnumerateArray().Select(Value<FilterContext>)]
                : []
        );

    private static List<string> Words(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray().Select(word => word.GetString() ?? "")]
            : [];

    // The word lists give their kinds by name or by number, as the game's config reader takes them.
    private static T Value<T>(JsonElement value)
        where T : struct, Enum =>
        value.ValueKind == JsonValueKind.Number
            ? (T)Enum.ToObject(typeof(T), value.GetInt32())
            : Enum.Parse<T>(value.GetString() ?? "", ignoreCase: true);

    private sealed record Check(string? Text, string? Context);
}
