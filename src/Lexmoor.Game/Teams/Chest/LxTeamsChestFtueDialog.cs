namespace LexmoorSolitaire;

/// <summary>How the team chest works: teammates help unlock it, then each claims the prizes.</summary>
public sealed class LxTeamsChestFtueDialog : LxUILayerableDialog
{
    public readonly TimedController FirstTimeIntroAnim;

    private static readonly DialogStyle CoversChestDialog = DialogStyle.Standard with { Height = 1060 };

    public LxTeamsChestFtueDialog()
    {
        Layout(
            // As tall as the chest's dialog, which it lies on, so that none of that dialog shows around it.
            Kit.Dialog(
                    CoversChestDialog,
                    "Team Chest",
                    out CloseButton,
                    Line(Art.Chest, "A new Team Chest comes every day, for the whole team."),
                    Line(Art.Friends, "Each teammate can help unlock it once. When enough have helped, it opens."),
                    Line(
                        Art.TeamPoints,
                        "Then every teammate unlocks it for free prizes. Higher team leagues give more!"
                    ),
                    Kit.Button("Got it!", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        FirstTimeIntroAnim = Motion.SlideIn(dialog, Vector2.UnitY).ToController();
    }

    private static Node Line(Sprite icon, string text) =>
        Kit.Row(Kit.Icon(icon, 96), Kit.Text(text, TextStyle.Body.Left).Growing()).Spaced(Theme.Gap);
}
