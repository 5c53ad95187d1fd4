namespace Vantorra;

/// <summary>The name of a folder within its parent.</summary>
public readonly record struct VtFolderName(string? Name)
{
    public static implicit operator VtFolderName(string? name) => new(name);

    public static implicit operator string(VtFolderName name) => name.ToString();

    public override string ToString() => Name ?? "";
}
