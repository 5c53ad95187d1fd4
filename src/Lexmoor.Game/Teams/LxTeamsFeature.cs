using System.Text.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>Teams: their record of the save, their config and the contracts of their server calls.</summary>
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
}
