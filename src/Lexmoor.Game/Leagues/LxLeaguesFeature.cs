/*
 * Declares what the leagues add to the app: one save section and six config documents. Both lists
 * are built afresh at each read, so callers get new objects every time.
 */
namespace LexmoorSolitaire;

/// <summary>The solo and team leagues: their records of the save and their config documents.</summary>
internal sealed class LxLeaguesFeature : ILxFeature
{
    /// <summary>
    /// The lambda wraps the loaded data in the LxFakeLeaguesServerDB that LxLeaguesServer reads and
    /// writes as its store.
    /// </summary>
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxFakeLeaguesServerSaveData, LxFakeLeaguesServerDB>(
                "LeaguesServerSaveData",
                (owner, data) => new(owner, data),
                follows: "ProfileData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows =>
        [
            new LxConfigCatalogue.Row<LxLeaguesConfig>(),
            new LxConfigCatalogue.Row<LxLeaguesServerConfig>(),
            new LxConfigCatalogue.Row<LxLeaguesServerRewardsConfig>(),
            new LxConfigCatalogue.Row<LxTeamLeaguesServerConfig>(),
            new LxConfigCatalogue.Row<LxTeamLeaguesBigCoinRewardsConfig>(),
            new LxConfigCatalogue.Row<LxTeamLeaguesContributorRewardsConfig>(),
        ];
}
