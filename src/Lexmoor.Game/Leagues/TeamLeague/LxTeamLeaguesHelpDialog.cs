using Lexmoor.Services;
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>How team tournaments work, opened from the page and from the competitions tab.</summary>
public sealed class LxTeamLeaguesHelpDialog : LxUILayerableDialog
{
    public readonly TimedController FirstTimeIntroAnim;

    public LxTeamLeaguesHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Team Leagues",
                    out CloseButton,
                    Kit.ListRow(Art.Teams, "Each week your team plays against teams of its league."),
                    Kit.ListRow(Art.TeamPoints, "Every level a member wins adds team points."),
                    Kit.ListRow(Art.ArrowUp, "Finish in the promotion zone to move your team up a league."),
                    Kit.ListRow(Art.Coins, "Top teams win coins, shared by the members who played."),
                    Kit.ListRow(Art.Gift, "The best contributors earn boosters of their own!"),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // The help dims what lies under it itself, since it keeps the league page in sight rather than a darkening.
        var scrim = Kit.Scrim().Stretched();
        Container.Parent!.AddChild(scrim);
        scrim.MoveToBack();
        InTransition = Motion.Together(Motion.FadeIn(scrim), Motion.DialogIn(Container)).ToController();
        FirstTimeIntroAnim = Motion.Together(Motion.FadeIn(scrim), Motion.PopIn(dialog)).ToController();
    }
}
