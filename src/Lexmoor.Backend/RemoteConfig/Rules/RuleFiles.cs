using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>The shipped rules with the operator's files laid over them, read again whenever a file changes.</summary>
internal sealed class RuleFiles(BackendOptions options)
{
    private const string Folder = "remote-config";

    private static readonly string[] Names = ["configs.json", "experiments.json", "segments.json", "traits.json"];

    // A misspelt "filters" would hand a variant to everybody.
    private static readonly JsonSerializerOptions Strict = new(Json.HandEdited)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    // Requests arrive side by side: without it, one could find the new texts remembered while another is still parsing
    // them, and be served an empty rule book.
    private readonly Lock _reading = new();
    private string[]? _lastRead;
    private RuleBook? _rules;

    /// <summary>A faulty edit is logged once, and the last sound rules stay in force.</summary>
    public RuleBook Current
    {
        get
        {
            lock (_reading)
                return Read();
        }
    }

    private RuleBook Read()
    {
        try
        {
            var texts = Array.ConvertAll(Names, ReadOperatorFile);
            if (_lastRead?.SequenceEqual(texts) != true)
                _rules = Parse(_lastRead = texts);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            options.Log($"The files in {Folder} were not taken: {error.Message}");
        }
        return _rules ??= Parse(Array.ConvertAll(Names, _ => "[]"));
    }

    private static RuleBook Parse(string[] texts)
    {
        var rules = new RuleBook(
            Layered<ConfigDefinition>(0, config => $"{config.Bucket}/{config.Id}"),
            Layered<ExperimentDefinition>(1, experiment => experiment.Id),
            Layered<SegmentDefinition>(2, segment => segment.Id),
            Layered<TraitDefinition>(3, trait => trait.Id)
        );
        return rules.Problems().ToList() is [_, ..] problems
            ? throw new InvalidDataException(string.Join("; ", problems))
            : rules;

        List<T> Layered<T>(int file, Func<T, string> idOf) =>
            [
                .. ParseList(Names[file], texts[file], idOf)
                    .UnionBy(ParseList(Names[file], ReadShippedFile(Names[file]), idOf), idOf),
            ];
    }

    private static List<T> ParseList<T>(string name, string text, Func<T, string> idOf)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<List<T>>(text, Strict) ?? [];
            RefuseNullItems(text);
            return entries.CountBy(idOf).FirstOrDefault(id => id.Value > 1).Key is { } twice
                ? throw new JsonException($"'{twice}' is defined twice.")
                : entries;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name}, {error.Path}: {error.Message}", error);
        }
    }

    // The serialiser checks members for null, but not the items of lists. Within a config's data anything goes.
    private static void RefuseNullItems(string text)
    {
        var reader = new Utf8JsonReader(
            Encoding.UTF8.GetBytes(text),
            new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        for (var previous = JsonTokenType.None; reader.Read(); previous = reader.TokenType)
        {
            if (reader.TokenType == JsonTokenType.PropertyName && reader.ValueTextEquals("data"))
                reader.Skip();
            else if (reader.TokenType == JsonTokenType.Null && previous != JsonTokenType.PropertyName)
                throw new JsonException("A list holds null.");
        }
    }

    private static string ReadShippedFile(string name)
    {
        using var file = typeof(RuleFiles).Assembly.GetManifestResourceStream($"{Folder}/{name}");
        return file is null ? "[]" : new StreamReader(file).ReadToEnd();
    }

    private string ReadOperatorFile(string name)
    {
        var path = Path.Combine(options.DataFolder, Folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "[]";
    }
}
