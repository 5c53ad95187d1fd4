namespace Vantorra;

/// <summary>How the load of a piece of content stands; <see cref="None"/> also while it runs.</summary>
public enum VtLoadStatus
{
    None,
    Succeeded,
    Failed,
}
