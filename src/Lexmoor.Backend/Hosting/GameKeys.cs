using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lexmoor.Backend;

/// <summary>
/// The values that a game and its backend must share. Each is the operator's setting, or else made on the first start
/// and kept in the data folder; the game is told them by the backend, so that no copy of the game ships one.
/// </summary>
public sealed record GameKeys(string ServerKey, string DefinitionSalt)
{
    public const string FileName = "game-keys.json";

    /// <summary>By the names of the game's settings.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, string> ForTheGame { get; } =
        new Dictionary<string, string> { ["server.key"] = ServerKey, ["definitions.salt"] = DefinitionSalt };

    public static GameKeys LoadOrCreate(string dataFolder, BackendSettings settings)
    {
        var path = Path.Combine(dataFolder, FileName);
        var made = File.Exists(path) ? Read(File.ReadAllText(path), path) : Make();
        PrivateFile.WriteIfChanged(path, JsonSerializer.Serialize(made, Json.HandEdited));
        return new GameKeys(settings.ServerKey ?? made.ServerKey, settings.DefinitionSalt ?? made.DefinitionSalt);
    }

    /// <summary>On a shared database server, the keys kept there, which the first instance to start put there.</summary>
    public static GameKeys LoadOrCreate(string dataFolder, BackendSettings settings, Database database)
    {
        if (database.Engine == DatabaseEngine.Sqlite)
            return LoadOrCreate(dataFolder, settings);
        var path = Path.Combine(dataFolder, FileName);
        var shared = SharedKeys.LoadOrAdd(
            database,
            FileName,
            () => File.Exists(path) ? File.ReadAllText(path) : JsonSerializer.Serialize(Make(), Json.HandEdited)
        );
        var made = Read(shared, FileName);
        return new GameKeys(settings.ServerKey ?? made.ServerKey, settings.DefinitionSalt ?? made.DefinitionSalt);
    }

    private static GameKeys Make() =>
        new(RandomNumberGenerator.GetHexString(32), RandomNumberGenerator.GetHexString(40, lowercase: true));

    private static GameKeys Read(string text, string source) =>
        JsonSerializer.Deserialize<GameKeys>(text, Json.Wire) ?? throw new InvalidDataException($"{source} is empty.");
}
