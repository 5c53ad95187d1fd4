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
/// It runs the game's filter chain twice: over the text as written, and over the text with spelt-out letters joined
/// up ("S.h.i.t", "f u c k"), which the game's lists alone let through. Both runs fold look-alike letters first.
/// </remarks>
internal sealed partial class ModerationService : IBackendService
{
    public const int MaxTextLength = 512;
    private const string Allow = "ALLOW";
    private const string Reject = "REJECT";

    private static readonly Lazy<LocalContentFilterChain> Filters = new(() =>
        new(ReadWordLists(), foldLookAlikes: true)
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
    public static bool IsBlocked(string text, FilterContext context = FilterContext.UserName)
    {
        if (Filters.Value.ShouldBeFiltered(context, text))
            return true;
        var joined = JoinSpeltOutLetters(LookAlikeLetters.Fold(text));
        return joined != text && Filters.Value.ShouldBeFiltered(context, joined);
    }

    /// <summary>Refuses a name or motto that the moderation blocks; a blank or missing one is for the caller to judge.</summary>
    public static string? RequireAllowed(string? text, FilterContext context, string what) =>
        string.IsNullOrWhiteSpace(text) || !IsBlocked(text, context)
            ? text
            : throw ApiException.InvalidPayload($"That {what} is not allowed.");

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
