namespace Corvane.Basework;

/// <summary>The player's ids in other systems, by name in any letter case.</summary>
public interface IExternalIdentifierManager
{
    event Action<IReadOnlyDictionary<string, ExternalIdentifier>>? IdentifiersChanged;

    IReadOnlyDictionary<string, ExternalIdentifier> Identifiers { get; }

    void AddIdentifier(string idType, string idValue, bool isPii);
}
