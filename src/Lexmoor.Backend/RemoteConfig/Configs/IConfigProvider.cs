namespace Lexmoor.Backend;

/// <summary>A service that adds computed documents to the answers of config queries.</summary>
internal interface IConfigProvider
{
    /// <summary>Runs for every query, in its transaction. A config of the same id in the operator's file goes first.</summary>
    IEnumerable<ConfigDefinition> Configs(string bucket, Audience audience);
}
