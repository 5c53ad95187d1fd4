namespace LexmoorPrototype;

/// <summary>The memento of a place on the shelf; a tap shows where it comes from.</summary>
public sealed class MementoWidget : Component
{
    private readonly LxButton _button;

    public MementoWidget(LocationId place, LocationDisplayConfig display)
    {
        LocationId = place;
        MementoId = (MementoId)(int)place;
        Kit.Layout(this, Kit.Pressable(Kit.Box(180, 200, Kit.Icon(null, 170).AsIcon(out var image)), out _button));
        image.Sprite = display.GetMementoDisplayImage(MementoId);
        _button.Clicked += () => OnClickAction?.Invoke();
        Node.Name = $"Memento-{place}";
    }

    public LocationId LocationId { get; }
    public MementoId MementoId { get; }
    public event Action? OnClickAction;
}
