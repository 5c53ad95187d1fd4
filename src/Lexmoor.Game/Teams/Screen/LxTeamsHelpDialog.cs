/*
 * Builds the help dialog from fixed texts, each set beside an icon by Line, and ends it with a
 * button that confirms. The close and confirm buttons fill slots inherited from the base dialog,
 * which is why no handling of taps appears here.
 */
namespace LexmoorSolitaire;

/// <summary>How teams work: joining, the chat, the chest, levels and points.</summary>
public sealed class LxTeamsHelpDialog : LxUILayerableDialog
{
    public readonly TimedController FirstTimeIntroAnim;

    public LxTeamsHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "Teams",
                    out CloseButton,
                    Line(
                        Art.Friends,
                        "Join a team, or make your own. Open teams let anyone in; others answer each request."
                    ),
                    Line(
                        Art.Chat,
                        "Chat with your teammates. Leaders and co-leaders answer join requests and keep the team tidy."
                    ),
                    Line(
                        Art.Chest,
                        "Every day the team fills a chest together. Help unlock it, then claim free prizes!"
                    ),
                    Line(
                        Art.TeamPoints,
                        "Won levels earn team points. They raise your team's level, and each level adds a member slot."
                    ),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // Built after the layout because it moves the finished dialog node, which the layout hands
        // out through As.
        FirstTimeIntroAnim = Motion.SlideIn(dialog, Vector2.UnitY).ToController();
    }

    /// <summary>
    /// The icon keeps its size of 96 while the text grows into the rest of the row.
    /// </summary>
    private static Node Line(Sprite icon, string text) =>
        Kit.Row(Kit.Icon(icon, 96), Kit.Text(text, TextStyle.Body.Left).Growing()).Spaced(Theme.Gap);
}
