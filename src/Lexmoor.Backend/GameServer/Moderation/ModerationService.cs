using System.Text;
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>What the moderation answers of a text: "ALLOW" or "BLOCK".</summary>
internal sealed record ModerationVerdict(string ContentAction);

/// <summary>
/// Stands in for the moderation service that names and chat are checked with. It answers from the word lists that
/// the game ships, so it needs no key, and a game never holds one.
/// </summary>
internal sealed class ModerationService : IBackendService
{
    public const int MaxTextLength = 512;
    private const string Allow = "ALLOW";
    private const string Block = "BLOCK";

    private static readonly Lazy<string[]> BlockedWords = new(ReadWordLists);

    public void MapRoutes(Routes routes) => new GameRoutes(routes).Post<Check>("moderation/check", Answer);

    public void ErasePlayer(Transaction db, string playerId) { }

    /// <summary>A listed word blocks the text wherever it stands, spaces and punctuation taken out.</summary>
    public static bool IsBlocked(string text)
    {
        var letters = Letters(text);
        return BlockedWords.Value.Any(word => letters.Contains(word, StringComparison.Ordinal));
    }

    private static ModerationVerdict Answer(Call call, Check check) =>
        check.Text is not { Length: <= MaxTextLength } text
            ? throw ApiException.InvalidPayload($"A text to check holds at most {MaxTextLength} characters.")
            : new(IsBlocked(text) ? Block : Allow);

    private static string Letters(string text)
    {
        var letters = new StringBuilder(text.Length);
        foreach (var c in text.Normalize(NormalizationForm.FormKC))
            if (char.IsLetterOrDigit(c))
                letters.Append(char.ToLowerInvariant(c));
        return letters.ToString();
    }

    private static string[] ReadWordLists()
    {
        using var file = typeof(ModerationService).Assembly.GetManifestResourceStream("profanity.json")!;
        var lists = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(file)!;
        return
        [
            .. new[] { "forbidden", "profane" }
                .SelectMany(name =>
                    lists.TryGetValue(name, out var list) ? list.EnumerateArray().Select(word => word.GetString()) : []
                )
                .Select(word => Letters(word ?? ""))
                .Where(word => word.Length > 0),
        ];
    }

    private sealed record Check(string? Text, string? Context);
}
