namespace LexmoorPrototype;

/// <summary>
/// A goal as the screen before a level offers it: the kind's icon and how much it asks for, the time limit in minutes
/// and seconds.
/// </summary>
public sealed class PreGameGoalUI : Component
{
    private readonly Image _icon;
    private readonly Label _badge;
    private readonly Label _count;

    public PreGameGoalUI() =>
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.Overlay(
                            Kit.Icon(null, 72).AsIcon(out _icon).At(Anchor.Center),
                            Kit.Text(out _badge, TextStyle.Outlined(30)).Sized(72, 40).At(Anchor.Center, y: -4)
                        )
                        .Sized(72, 72),
                    Kit.Text(out _count, TextStyle.LightHeading with { Size = 46 }).Sized(120, 60)
                )
                .On(Skin.RimmedPill)
                .Padded(24, 6)
                .Sized(height: 88)
        );

    /// <summary>The card shown for a goal of cards: the back of the place being played.</summary>
    public Sprite CardBack { get; set; } = Art.DefaultCardBack;

    public string CountText => _count.Text;

    public void Init(GoalItemType goalType, int goalPointsRequired)
    {
        _icon.Sprite = GoalUI.IconFor(goalType, CardBack);
        _badge.Text = GoalUI.BadgeFor(goalType);
        _count.Text =
            goalType == GoalItemType.SecsToClear
                ? Utilities.FormatTimeSingleMinutes(goalPointsRequired)
                : Utilities.FormatNumber(goalPointsRequired);
    }
}
