namespace LexmoorSolitaire;

/// <summary>After a win, the daily tasks that it advanced, their bars filling, and the time to the next ones.</summary>
public sealed class LxPuzzleDailyChallengesProgressDialog : LxUILayerableDialog
{
    public readonly Label TaskTimer;
    public readonly List<Node> TaskContainers = [];
    public readonly Func<LxDailyChallengeTaskView> NormalTaskBlueprint = () => new LxDailyChallengeTaskView();
    public readonly Node TapToSkip;
    public readonly Button SkipButton;

    public LxPuzzleDailyChallengesProgressDialog()
    {
        for (var slot = 0; slot < 3; slot++)
            TaskContainers.Add(Kit.Box(880, 196).Named($"Task{slot + 1}"));
        // A tap anywhere off the dialog's buttons skips, whether or not the hint says so.
        Layout(
            Kit.TapArea(out var skip).Containing(Kit.SkipHint().As(out TapToSkip).Hidden()),
            Kit.Dialog(
                DialogStyle.Wide,
                "Daily Challenges",
                Kit.Column(TaskContainers).Spaced(14),
                Kit.Pill("", Art.Clock, 56).As(out TaskTimer),
                Kit.Button("Okay", Tone.Green, out var ok)
            )
        );
        (OkButton, SkipButton) = (ok, skip);
    }

    public override void RegisterAllInteractables()
    {
        base.RegisterAllInteractables();
        RegisterInteractable(OkButton!);
    }
}
