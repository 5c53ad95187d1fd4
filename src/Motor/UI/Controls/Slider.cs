namespace Motor;

/// <summary>A value in a range, shown from left to right. Made deaf, it is a progress bar.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>Raised with <see cref="Normalized"/> whenever that may have changed: what a skin listens to.</summary>
    public event Action<float>? Shown;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched across its parent as far as the value reaches.</summary>
    public Node? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public Node? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public float Normalized
    {
        get => MathUtil.InverseLerp(Min, Max, _value);
        set => Value = MathUtil.Lerp(Min, Max, value);
    }

    public void SetWithoutNotify(float value)
    {
        _value = MathUtil.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => IsListening;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsListening)
            Normalized = MathUtil.InverseLerp(Node.Rect.XMin, Node.Rect.XMax, Node.ToLocal(pointer.Position).X);
    }

    private void Show()
    {
        if (Fill != null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(Normalized, 1);
        }
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(Normalized, 0.5f);
        Shown?.Invoke(Normalized);
    }
}
