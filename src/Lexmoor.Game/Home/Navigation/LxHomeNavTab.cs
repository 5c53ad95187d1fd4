/*
 * Draws a tab whose pose follows from one number, the raise: 0 rests in the bar, 1 stands out of
 * it. Select turns a change of selection into a tween that feeds Pose, and Pose stores each raise
 * for the next tween to start from. Hovering and pressing scale the icon apart from that.
 */
namespace LexmoorSolitaire;

/// <summary>One tab of the nav bar, which rises out of the bar while it is selected.</summary>
public sealed class LxHomeNavTab : Component
{
    private const float PlateRise = Kit.BottomBarRise;
    private const float IconRise = 26;
    private const float IconHeight = 121;

    public readonly LxButton Button;
    public readonly LxDooberTarget DooberTarget;

    private readonly Node _plate;
    private readonly Node _emblem;
    private readonly Label _title;
    private float _raised;
    private Tween? _rising;

    /// <param name="emblem">The icon, with whatever badges it wears.</param>
    public LxHomeNavTab(string title, Node emblem)
    {
        var tab = new Node(
            $"{title}Tab",
            Kit.Overlay().On(Skin.RaisedTab).With(new Group()).As(out _plate),
            Kit.Box(0, 0, emblem.At(Anchor.Center).With(new LxDooberTarget(), out DooberTarget)).As(out _emblem),
            Kit.Text(title, TextStyle.LightStrong with { Size = 34 }).As(out _title).Band(Anchor.Bottom, 44, y: 34)
        );
        Button = tab.Sized(height: LxHomeNavBar.Height).Growing().Add(new LxButton { ScalesOnPress = false });
        // Scales the inner emblem while Pose scales the box around it, so the two multiply rather
        // than overwrite each other: selected and hovered gives 1.3 * 1.07 = 1.391.
        Button.StateChanged += state =>
            emblem.Scaled(
                state switch
                {
                    ControlState.Hovered => 1.07f,
                    ControlState.Pressed => 0.92f,
                    _ => 1,
                }
            );
        Kit.Layout(this, tab);
        tab.Name = $"{title}Tab";
        Pose(0);
    }

    public bool IsSelected { get; private set; }

    public void Select(bool selected)
    {
        if (selected == IsSelected)
            return;
        // Set before the tween starts, because Pose picks the title's colour from it.
        IsSelected = selected;
        _rising?.Kill();
        // A tab deselected halfway up, at 0.5, sinks from 0.5 without jumping to 1 first.
        var (from, to) = (_raised, selected ? 1f : 0f);
        _rising = Tween
            .Progress(Motion.Normal, share => Pose(float.Lerp(from, to, share)))
            .SetEase(selected ? Ease.OutBack : Ease.OutQuad)
            .SetOwner(Node);
    }

    private void Pose(float raised)
    {
        _raised = raised;
        _plate.Stretched(new Insets(0, -PlateRise * raised, 0, 0));
        // OutBack carries the raise past 1 for a moment; plate and icon follow it, but the alpha
        // stays within 0 to 1.
        _plate.Require<Group>().Alpha = Math.Clamp(raised, 0, 1);
        _emblem.At(Anchor.Bottom, y: IconHeight + IconRise * raised).Scaled(1 + 0.3f * raised);
        _title.Color = IsSelected ? Color.White : Theme.Moonlight;
    }
}
