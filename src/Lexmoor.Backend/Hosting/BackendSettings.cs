using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>What an operator can change in settings.json in the data folder; every entry is optional.</summary>
public sealed record BackendSettings
{
    public const string FileName = "settings.json";

    public string AppId { get; init; } = "lexmoor";
    public int PlayerTokenLifetimeSeconds { get; init; } = 3600;
    public RegionInfo Region { get; init; } = new();

    /// <summary>Signs the game's requests for definitions; null makes one on the first start. The game is told it.</summary>
    public string? DefinitionSalt { get; init; }

    /// <summary>Names the game to the game server; null makes one on the first start. The game is told it.</summary>
    public string? ServerKey { get; init; }

    /// <summary>Opens the operator's console; null makes one on the first start, in the data folder's operator-key.</summary>
    public string? OperatorKey { get; init; }

    /// <summary>Where the WordNet database is; null looks in the usual places.</summary>
    public string? WordNetFolder { get; init; }
    public AnalyticsRetention Analytics { get; init; } = new();

    public static BackendSettings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new BackendSettings();
        try
        {
            return JsonSerializer.Deserialize<BackendSettings>(File.ReadAllText(path), Json.HandEdited)
                ?? new BackendSettings();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
