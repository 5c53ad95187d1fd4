namespace LexmoorPrototype;

/// <summary>The memento of a place on the shelf; a tap shows where it comes from.</summary>
public sealed class MementoWidget : Component
{
    private const string Init = "Init";
    private const float InitStep = 0.01f;

    private readonly LxButton _button;
    private readonly Node _picture;
    private readonly Animator _newlyUnlockedAnim;

    // Where the popup stands from the memento: above it, and to the side away from the nearer edge of the screen.
    private readonly Vector2 _popupOffset = new(140, 260);

    public MementoWidget(LocationId place, LocationDisplayConfig display)
    {
        LocationId = place;
        MementoId = (MementoId)(int)place;
        Kit.Layout(
            this,
            Kit.Pressable(Kit.Box(180, 200, Kit.Icon(null, 170).AsIcon(out var image).As(out _picture)), out _button)
        );
        image.Sprite = display.GetMementoDisplayImage(MementoId);
        _newlyUnlockedAnim = Motion.Animator(
            _picture,
            (
                Init,
                Motion.Set(() =>
                {
                    _picture.LocalScale = Vector2.One;
                    _picture.LocalRotation = 0;
                })
            )
        );
        _button.Clicked += () => OnClickAction?.Invoke();
        Node.Name = $"Memento-{place}";
    }

    public LocationId LocationId { get; }
    public MementoId MementoId { get; }
    public Vector2 PopupOffset => _popupOffset;
    public event Action? OnClickAction;

    /// <summary>Puts the memento back in its resting pose, a moment into it.</summary>
    public void ResetAnim()
    {
        var duration = _newlyUnlockedAnim.FindState(Init)?.Duration ?? 0;
        _newlyUnlockedAnim.Play(Init, normalizedTime: duration > 0 ? Math.Min(1, InitStep / duration) : 1);
    }
}
