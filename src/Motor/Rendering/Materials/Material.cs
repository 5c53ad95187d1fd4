namespace Motor;

/// <summary>An effect on an <see cref="Image"/> and the named properties that steer it.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _values;
    private readonly Dictionary<string, object> _objects;

    public Material(MaterialEffect effect = MaterialEffect.None)
    {
        Effect = effect;
        _values = MaterialProperty.DefaultsOf(effect);
        _objects = [];
    }

    private Material(Material original)
    {
        Effect = original.Effect;
        _values = new(original._values);
        _objects = new(original._objects);
    }

    public MaterialEffect Effect { get; }

    /// <summary>A material of its own for one image, starting from this one's properties.</summary>
    public Material Copy() => new(this);

    /// <summary>Takes every property of another material in place of its own; its effect stays.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        if (ReferenceEquals(other, this))
            return;
        _values.Clear();
        foreach (var (name, value) in other._values)
            _values[name] = value;
        _objects.Clear();
        foreach (var (name, value) in other._objects)
            _objects[name] = value;
        Stage.Invalidate();
    }

    /// <summary>Whether the effect reads the property, or it has been set.</summary>
    public bool Has(string name) => _values.ContainsKey(name) || _objects.ContainsKey(name);

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        if (_values.TryGetValue(name, out var old) && old == value)
            return;
        _values[name] = value;
        Stage.Invalidate();
    }

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public Sprite? GetSprite(string name) => _objects.GetValueOrDefault(name) as Sprite;

    public void SetSprite(string name, Sprite? value)
    {
        if (value is null)
            _objects.Remove(name);
        else
            _objects[name] = value;
        Stage.Invalidate();
    }
}
