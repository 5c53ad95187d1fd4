using System.Text.Json.Serialization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Every feature of the game, in the order of their class names, so that each run lists them alike.</summary>
public static class LxFeatures
{
    // Written out rather than found among the assembly's types, which would load every one of them during the launch.
    public static IReadOnlyList<ILxFeature> All { get; } =
    [
        .. new ILxFeature[]
        {
            new LxDailyFeature(),
            new LxInboxFeature(),
            new LxLeaguesFeature(),
            new LxLibraryFeature(),
            new LxProfileFeature(),
            new LxShopFeature(),
            new LxTeamsFeature(),
        }.OrderBy(feature => feature.GetType().FullName, StringComparer.Ordinal),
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
