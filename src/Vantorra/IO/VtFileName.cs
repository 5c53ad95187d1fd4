namespace Vantorra;

/// <summary>The name of a file within its folder.</summary>
public readonly record struct VtFileName(string? Name)
{
    public static implicit operator VtFileName(string? name) => new(name);

    public static implicit operator string(VtFileName name) => name.ToString();

    public override string ToString() => Name ?? "";
}
