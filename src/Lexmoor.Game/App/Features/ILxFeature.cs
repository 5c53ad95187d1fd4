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
