using System.Reflection;
using System.Text.Json.Serialization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// A feature of the game, declared from its own folder: what it keeps in the save, which config documents it reads and
/// which contracts its server calls send, and the services it builds. <see cref="LxFeatures"/> finds every implementation by itself, so a new
/// feature adds a class here and touches no list elsewhere.
/// </summary>
/// <remarks>
/// Its layers are a layer set, its greetings are greetings and its analytics are a part of <see cref="LxAnalytics"/>,
/// each in the feature's folder too: those are found or joined without a list as well.
/// </remarks>
public interface ILxFeature
{
    /// <summary>Its records of the save, each under a member name of the save's own that no other record takes.</summary>
    IEnumerable<LxSaveSection> SaveSections => [];

    /// <summary>Its layered config documents.</summary>
    IEnumerable<LxConfigCatalogue.Row> ConfigRows => [];

    /// <summary>The built contracts of the requests and replies of its server calls.</summary>
    IEnumerable<JsonSerializerContext> ServerContracts => [];

    /// <summary>Builds the feature's services that need the game server, once the app has its client; they are kept in
    /// <see cref="LxApp.FeatureServices"/>.</summary>
    void OnGameServerBuilt(LxApp app) { }
}

/// <summary>Every feature of the game, in the order of their class names, so that each run lists them alike.</summary>
public static class LxFeatures
{
    public static IReadOnlyList<ILxFeature> All { get; } =
    [
        .. Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(ILxFeature)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ILxFeature)Activator.CreateInstance(type)!),
    ];

    /// <summary>The records of the save that the features declare.</summary>
    public static IReadOnlyList<LxSaveSection> SaveSections { get; } =
        Distinct([.. All.SelectMany(f => f.SaveSections)]);

    /// <summary>Lets the server's JSON read and write the game's requests and replies, the features' among them.</summary>
    public static void AddServerContracts()
    {
        ServerJson.AddContracts(LxServerJsonContext.Default);
        foreach (var contracts in All.SelectMany(feature => feature.ServerContracts))
            ServerJson.AddContracts(contracts);
    }

    private static IReadOnlyList<LxSaveSection> Distinct(IReadOnlyList<LxSaveSection> sections)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in sections)
        {
            if (typeof(LxPlayerData).GetProperty(section.Name) is not null || !taken.Add(section.Name))
                throw new InvalidOperationException($"Two records of the save are named {section.Name}.");
        }
        return sections;
    }
}
