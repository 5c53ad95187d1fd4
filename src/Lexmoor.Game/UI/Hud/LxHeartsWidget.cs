namespace LexmoorSolitaire;

/// <summary>Shows the player's hearts and the time until the next one.</summary>
public sealed class LxHeartsWidget : HudCounter
{
    public readonly Label Time;

    private (int Amount, float Seconds)? _shown;

    public LxHeartsWidget()
        : base(Art.Heart)
    {
        Amount.Node.Sized(36);
        Readout.AddChild(Kit.Text(out Time, TextStyle.Accent with { Size = 36 }));
    }

    public LxConsumableItemSaveController? HeartsController => Inventory?.Hearts;

    public int DisplayAmount => HeartsController?.VisualAmount ?? 0;

    public bool AtMax => DisplayAmount >= LxInventorySaveController.MaxHearts;

    /// <summary>Whole seconds until the next heart.</summary>
    public float TillFilled() =>
        Math.Clamp(
            (HeartsController?.TimeTillNextFill ?? 0) - Utilities.EpochInSecondsLocal(),
            0,
            LxInventorySaveController.HeartsSecsPerFill
        );

    public void UpdateFromPlayerData()
    {
        var current = (Amount: DisplayAmount, Seconds: AtMax ? 0 : TillFilled());
        // This runs in every frame, and the texts change at most once a second.
        if (current == _shown)
            return;
        _shown = current;
        ShowAmount(current.Amount);
        Time.Text = current.Seconds > 0 ? Utilities.FormatTime(current.Seconds) : "FULL";
    }

    protected override void OnUpdate()
    {
        if (HeartsController is not null)
            UpdateFromPlayerData();
    }
}
