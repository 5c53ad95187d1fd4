using System.Text.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Teams: their record of the save, their config, the contracts of their server calls and their service.</summary>
internal sealed class LxTeamsFeature : ILxFeature
{
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxTeamsData, LxTeamsSaveController>(
                "TeamsData",
                (owner, data) => new(owner, data),
                follows: "ThreeSkuEventData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows => [new LxConfigCatalogue.Row<LxTeamsConfig>()];

    public IEnumerable<JsonSerializerContext> ServerContracts => [LxTeamsJsonContext.Default];

    public void OnGameServerBuilt(LxApp app)
    {
        app.TeamsService = new LxTeamsService(app);
        LxTeamAcceptedNotice.Watch(app);
    }
}
