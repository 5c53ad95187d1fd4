/*
 * Shows the portraits in a scrolling grid four columns wide and reports clicks by their position
 * in the list. The dialog's state calls Initialize when it starts and listens to
 * AvatarIconClicked. A click moves no highlight by itself: the listener answers with SelectIcon.
 */
namespace LexmoorSolitaire;

/// <summary>The owned portraits in a grid; one of them is picked.</summary>
public sealed class LxAvatarSelectionPanel : VtPanel
{
    public const int Columns = 4;
    private const float IconSize = 152;

    private readonly Node _avatarIconsContainer;
    /// <summary>
    /// An icon's place here is also its portrait's index and the number its click handler reports,
    /// so icons are only appended, never reordered.
    /// </summary>
    private readonly List<LxAvatarIcon> _avatarIcons = [];

    public LxAvatarSelectionPanel() =>
        Kit.Layout(
            this,
            Kit.Scroll(out _, Kit.Grid(Columns, new(IconSize + 20, IconSize + 20)).As(out _avatarIconsContainer))
                .Sized(height: 3 * (IconSize + 20) + 20)
        );

    public event Action<int>? AvatarIconClicked;

    public IReadOnlyList<LxAvatarIcon> AvatarIcons => _avatarIcons;

    /// <summary>Icons are made once and hidden when there are fewer portraits, never destroyed.</summary>
    public void Initialize(IReadOnlyList<PortraitId> portraits, int selectedIndex)
    {
        for (var i = 0; i < portraits.Count; i++)
        {
            // With six icons made and eight portraits given, only indices 6 and 7 make new ones.
            if (i == _avatarIcons.Count)
                _avatarIcons.Add(NewIcon(i));
            var icon = _avatarIcons[i];
            icon.Node.SetActive(true);
            icon.Initialize(portraits[i]);
            icon.Select(i == selectedIndex);
        }
        foreach (var extra in _avatarIcons.Skip(portraits.Count))
            extra.Node.SetActive(false);
    }

    /// <summary>
    /// An index that matches no icon, such as -1, clears the highlight.
    /// </summary>
    public void SelectIcon(int index)
    {
        for (var i = 0; i < _avatarIcons.Count; i++)
            _avatarIcons[i].Select(i == index);
    }

    public void OnAvatarIconClicked(int index) => AvatarIconClicked?.Invoke(index);

    private LxAvatarIcon NewIcon(int index)
    {
        _avatarIconsContainer.AddChild(Kit.View(new LxAvatarIcon(IconSize, selectable: true), out var icon));
        icon.SelectionButton!.Clicked += () => OnAvatarIconClicked(index);
        return icon;
    }
}
