namespace Corvane.Basework;

/// <summary>A segment or a trait in a debug page's editable list.</summary>
public interface IDebugEntity
{
    string Id { get; }
    string? Status { get; }
    string? CreatedAt { get; }
    string? UpdatedAt { get; }

    /// <summary>The page's own mark; it is never sent.</summary>
    bool IsAssignedToPlayer { get; set; }
}
