using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class InboxExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Layer<LxHomeMilestoneEventDialog>(
                UILayerableId.MilestoneEventDialog,
                dialog => FillTrack(dialog, 23)
            ),
            Exhibit.Layer<LxHomeMilestoneEventDialog>(
                UILayerableId.MilestoneEventDialog,
                dialog => FillTrack(dialog, 75, ended: true),
                variant: "ended"
            ),
            Exhibit.View("Milestone-button", () => new LxHomeButtonMilestoneEventWidget(), FillButton),
        ];

    private static LxMilestoneEventConfig Track =>
        LxApp.Instance.Configs.GetLiveOpsScheduleConfig().SpecificConfigs.MilestoneConfigs["milestone_lanterns"];

    private static void FillTrack(LxHomeMilestoneEventDialog dialog, int score, bool ended = false)
    {
        var goals = Track.MilestoneList.Select(milestone => milestone.MilestoneGoal).ToList();
        var prizes = Track
            .MilestoneList.Select(milestone =>
                (IReadOnlyList<InventoryItem>)
                    LxMilestoneRewards.ItemsOf(milestone, LxApp.Instance.PlayerData.CardBackController)
            )
            .ToList();
        dialog.ShowMilestones(prizes, goals, score, score, index => index == 0);
        var progress = ProgressMeterData.Of(goals, score, score);
        dialog.ShowProgress(progress.CurrentProgress, progress.CurrentTopProgress, score);
        dialog.SetLabels(completed: ended, finished: ended);
        if (!ended)
            dialog.TimeRemaining.Text = "Ends in 2d 7h";
        dialog.ScrollTo(progress.CurrentProgress, goals.Count - 1);
    }

    private static void FillButton(LxHomeButtonMilestoneEventWidget button)
    {
        button.TimerComponent.TimerLabel.Text = "2d 7h";
        button.ProgressBarComponent.SetNormalizedProgress(0.6f);
        button.NotificationComponent.ShowNotification(2);
    }
}
