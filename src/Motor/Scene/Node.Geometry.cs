namespace Motor;

public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _size;
    private Matrix3x2 _world;
    private bool _worldIsValid;

    /// <summary>Raised after the width or height changed, for whatever reason.</summary>
    public event Action? SizeChanged;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    /// <summary>The point that is placed, scaled and turned about, as a fraction of this rectangle.</summary>
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;

    /// <summary>The size beyond the span of the anchors; with both anchors on one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    public Vector2 LocalScale
    {
        get;
        set => Move(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees about each axis. Z turns anticlockwise; X and Y are drawn as a squash.</summary>
    public Vector3 LocalAngles
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>What effects add to the placement for the moment; layout does not see it.</summary>
    public Flourish Flourish
    {
        get;
        set => Move(ref field, value);
    } = Flourish.None;

    /// <summary>Degrees anticlockwise: the Z of <see cref="LocalAngles"/>.</summary>
    public float LocalRotation
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot on the stage, in design units from the centre of the screen.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Flourish.Offset;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => _size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => _size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in this node's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-_size * Pivot, _size);

    /// <summary>The axis-aligned bounds of <see cref="Rect"/> on the stage.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!_worldIsValid)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldIsValid = true;
            }
            return _world;
        }
    }

    private Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale * Flourish.Scale);
            var angles = LocalAngles + Vector3.UnitZ * Flourish.Angle;
            if (angles != Vector3.Zero)
            {
                var radians = angles * MathUtil.DegreesToRadians;
                matrix *= Matrix3x2.CreateRotation(radians.Z);
                matrix *= Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
            }
            matrix.Translation = LocalPosition + Flourish.Offset;
            return matrix;
        }
    }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent._size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent._size * (AnchorMin - Parent.Pivot) + AnchorSpan * Pivot;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A stage point in this node's space; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(worldPoint, inverse));

    /// <summary>The corners on the stage: lower left, upper left, upper right, lower right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var rect = Rect;
        return
        [
            ToWorld(rect.Min),
            ToWorld(new Vector2(rect.XMin, rect.YMax)),
            ToWorld(rect.Max),
            ToWorld(new Vector2(rect.XMax, rect.YMin)),
        ];
    }

    private void Move<T>(ref T property, T value)
        where T : IEquatable<T>
    {
        if (property.Equals(value))
            return;
        property = value;
        InvalidateMatrix();
        InvalidateIfVisible();
    }

    private void Reshape(ref Vector2 property, Vector2 value)
    {
        if (property == value)
            return;
        Move(ref property, value);
        UpdateSize();
    }

    private void UpdateSize()
    {
        var size = AnchorSpan + SizeDelta;
        if (size == _size)
            return;
        _size = size;
        for (var i = 0; i < _children.Count; i++)
            _children[i].UpdateSize();
        LayoutSystem.Invalidate(this);
        SizeChanged?.Invoke();
    }

    private void InvalidateMatrix()
    {
        // A valid matrix implies valid ancestors, so an invalid node has no valid descendant.
        if (!_worldIsValid)
            return;
        _worldIsValid = false;
        foreach (var child in _children)
            child.InvalidateMatrix();
    }

    private Pose CapturePose() => new(Position, Rotation, WorldScale, Size);

    private void RestorePose(Pose pose)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = pose.Scale / parentScale;
        Size = pose.Size;
        Rotation = pose.Rotation;
        Position = pose.Position;
    }

    private readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, Vector2 Size);
}
