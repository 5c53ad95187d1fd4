namespace LexmoorPrototype;

/// <summary>Where a memento comes from, beside it, with the place's card backs; the next press anywhere closes it.</summary>
public sealed class MementoPopup : Component
{
    private readonly Label _text;
    private readonly Image _image;
    private readonly Image[] _cardBackImages = new Image[2];
    private readonly Node _rootTransform;
    private readonly Node _mirrored;

    // Set while the press that opened the popup is still held, so that only a later press closes it.
    private bool _pointerDown;

    public MementoPopup()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay(
                        Kit.Column(
                                Kit.Row(
                                    Kit.Picture(null, 90, 120).AsIcon(out _cardBackImages[0]),
                                    Kit.Icon(null, 200).AsIcon(out _image),
                                    Kit.Picture(null, 90, 120).AsIcon(out _cardBackImages[1])
                                ),
                                Kit.Text(out _text, TextStyle.Body).Sized(560, 110)
                            )
                            .Spaced(12)
                            .Padded(30)
                            .On(Skin.Paper)
                            .As(out _mirrored)
                    )
                    .At(Anchor.Center)
                    .As(out _rootTransform)
            )
        );
    }

    public string Text => _text.Text;
    public bool Showing => Node.ActiveSelf;
    public bool Mirrored => _mirrored.LocalScale.X < 0;

    /// <summary>Where the popup stands, from the middle of its layer.</summary>
    public Vector2 Position => _rootTransform.LocalPosition;

    /// <summary>How the text and the picture face on screen: positive when they read as usual.</summary>
    public IEnumerable<float> ReadingScales => [_text.Node.WorldScale.X, _image.Node.WorldScale.X];

    public void Show(
        MementoId memento,
        LocationId place,
        Vector2 position,
        Vector2 offset,
        LocationDisplayConfig display
    )
    {
        Node.SetActive(true);
        _pointerDown = true;
        _text.Text = $"Your memento from\n<b>{display.GetMementoDisplayName(memento)}</b>";
        _image.Sprite = display.GetMementoDisplayImage(memento);
        foreach (var back in _cardBackImages)
            back.Sprite = display.GetSceneCardBackSprite(place);
        // Beside the memento: to its right on the left half of the screen, and to its left, mirrored, on the right
        // half; the text and the picture are turned back so that they read as usual.
        var local = Node.ToLocal(position);
        var onRight = local.X >= 0;
        local += new Vector2(onRight ? -offset.X : offset.X, offset.Y);
        var facing = new Vector2(onRight ? -1 : 1, 1);
        _mirrored.LocalScale = _text.Node.LocalScale = _image.Node.LocalScale = facing;
        _rootTransform.At(Anchor.Center, local.X, local.Y);
    }

    public void Hide() => Node.SetActive(false);

    // The next press anywhere closes the popup, and goes on to whatever it lands on.
    protected override void OnUpdate()
    {
        if (!_pointerDown)
        {
            if (Engine.MouseDown)
                Hide();
        }
        else if (!Engine.MouseDown)
            _pointerDown = false;
    }
}
