namespace LexmoorSolitaire;

/// <summary>The milestone event: a track of milestones climbing towards the top prize, the stars won, the time left.</summary>
public sealed partial class LxHomeMilestoneEventDialog : LxUILayerableDialog
{
    public const float StepFillDuration = 0.08f;
    public const float MaxFillDuration = 1.6f;
    public const float ScrollMinLimit = 0.6f;
    public const float ScrollMaxLimit = 0.4f;

    private readonly List<LxMilestoneEventWidget> _milestonePanels = [];

    public LxHomeMilestoneEventDialog() => BuildLayout();

    /// <summary>A themed event may show the track under a layer of its own.</summary>
    public UILayerableId DialogId { get; set; } = UILayerableId.MilestoneEventDialog;

    public override UILayerableId UILayerableId => DialogId;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(InfoButton);
        RegisterInteractable(CloseButton!);
        RegisterInteractable(OkButton!);
        foreach (var widget in _milestonePanels)
            widget.RegisterAllInteractables();
    }

    public IReadOnlyList<LxMilestoneEventWidget> GetMilestoneElements() => _milestonePanels;

    /// <summary>Makes the track hold one widget per milestone, the first at the bottom and the top prize above all.</summary>
    public IReadOnlyList<LxMilestoneEventWidget> InitializeMilestoneElements(int count)
    {
        if (_milestonePanels.Count == count)
            return _milestonePanels;
        while (_milestonePanels.Count > Math.Max(count, 1))
        {
            _milestonePanels[0].Node.Destroy();
            _milestonePanels.RemoveAt(0);
        }
        if (_milestonePanels.Count == 0)
            _milestonePanels.Add(TopMilestoneWidget);
        while (_milestonePanels.Count < count)
        {
            Kit.View(new LxMilestoneEventWidget(), out var widget);
            MilestonesContainer.AddChild(widget.Node);
            _milestonePanels.Insert(0, widget);
            RegisterInteractable(widget.ClaimButton);
        }
        return _milestonePanels;
    }

    /// <summary>Scrolls the track so that the progress is in view: the bottom at the start, the top at the end.</summary>
    public void ScrollTo(float progress, int scrollingMilestones)
    {
        var count = Math.Max(scrollingMilestones, 1);
        var low = -ScrollMinLimit / count;
        var high = 1 + ScrollMaxLimit / count;
        ContentScrollRect.VerticalPosition = Math.Clamp(low + (high - low) * progress, 0, 1);
    }

    /// <summary>Fills the track for a score; answers the milestones to be shown unlocking as the count passes them.</summary>
    public Queue<(int ScoreRequired, LxMilestoneEventWidget Widget)> ShowMilestones(
        IReadOnlyList<IReadOnlyList<InventoryItem>> prizes,
        IReadOnlyList<int> goals,
        int previousScore,
        int currentScore,
        Func<int, bool> isClaimed
    )
    {
        var widgets = InitializeMilestoneElements(goals.Count);
        var unlocks = new Queue<(int, LxMilestoneEventWidget)>();
        var sum = 0;
        for (var index = 0; index < widgets.Count; index++)
        {
            sum += goals[index];
            var widget = widgets[index];
            widget.UpdateFromModel(index, sum, prizes[index]);
            var state =
                currentScore < sum ? LxMilestoneEventWidget.State.Locked
                : isClaimed(index) ? LxMilestoneEventWidget.State.Collected
                : previousScore < sum ? LxMilestoneEventWidget.State.Locked
                : LxMilestoneEventWidget.State.Unlocked;
            if (currentScore >= sum && !isClaimed(index) && previousScore < sum)
                unlocks.Enqueue((sum, widget));
            widget.UpdateVisuals(state);
        }
        return unlocks;
    }

    /// <summary>The texts of an event that runs, or of one that is complete or over.</summary>
    public void SetLabels(bool completed, bool finished)
    {
        var done = completed || finished;
        InfoLabel.Text = done ? "Event complete!" : "Earn Stars to claim Prizes!";
        PlayButtonLabel.Text = done ? "Continue" : "Play";
        if (finished)
            TimeRemaining.Text = "Ended";
    }

    public void ShowProgress(float main, float top, int score)
    {
        MainProgressSlider.SetWithoutNotify(main);
        TopProgressSlider.SetWithoutNotify(top);
        CurrentScoreLabel.Text = $"{score}";
    }
}
