/*
 * Lists the teams dialogs as layer blueprints, each tying a dialog type to its layer id and to the
 * views it belongs to. The ids and the Layer helper come in through the static usings.
 */
using static LexmoorSolitaire.LayerBlueprint;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>The dialogs of teams, on the teams screen's own stack and, for those opened from home, on home's.</summary>
internal sealed class TeamsLayers : ILayerSet
{
    /// <summary>
    /// Two flags joined, so a dialog listed with this value, such as the member profile, belongs to
    /// both views.
    /// </summary>
    private const LayerViews HomeAndTeams = LayerViews.Home | LayerViews.Teams;

    /// <summary>
    /// Built anew on each read. JoinTeamFtueDialog is the one entry for home alone.
    /// </summary>
    public IEnumerable<LayerBlueprint> Layers =>
        [
            Layer<LxTeamsBrowseCrestsDialog>(TeamsBrowseCrestsDialog, LayerViews.Teams),
            Layer<LxTeamsMyTeamInfoDialog>(TeamsMyTeamInfoDialog, HomeAndTeams),
            Layer<LxTeamsMemberProfileDialog>(TeamsMemberProfileDialog, HomeAndTeams),
            Layer<LxTeamsAdvancedSearchDialog>(TeamsAdvancedSearchDialog, LayerViews.Teams),
            Layer<LxTeamsEditTeamDialog>(TeamsEditTeamDialog, LayerViews.Teams),
            Layer<LxTeamConfirmationDialog>(TeamsConfirmationDialog, HomeAndTeams),
            Layer<LxJoinTeamFTUEDialog>(JoinTeamFtueDialog, LayerViews.Home),
            Layer<LxTeamsChestDialog>(TeamChestDialog, LayerViews.Teams),
            Layer<LxTeamsChestFtueDialog>(TeamChestFtueDialog, LayerViews.Teams),
            Layer<LxTeamChestRewardDialog>(TeamChestRewardDialog, LayerViews.Teams),
            Layer<LxTeamsJoinRequestsDialog>(TeamJoinRequestsDialog, HomeAndTeams),
            Layer<LxTeamsHelpDialog>(TeamHelpDialog, HomeAndTeams),
        ];
}
