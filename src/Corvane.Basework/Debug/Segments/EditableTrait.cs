using System.Globalization;

namespace Corvane.Basework.Segments.DebugPanels;

/// <summary>A trait as fetched, beside the copy that the page edits.</summary>
public sealed class EditableTrait(DebugTrait original) : IEditableDebugEntity<DebugTrait>
{
    public DebugTrait Original { get; } = original;
    public DebugTrait Pending { get; } = new(original);

    public bool IsDirty() =>
        Pending.IsAssignedToPlayer != Original.IsAssignedToPlayer || !AreValuesEqual(Pending.Value, Original.Value);

    public static bool AreValuesEqual(object? a, object? b)
    {
        if (a is null && b is null)
            return true;
        var (x, y) = (Text(a), Text(b));
        return (string.IsNullOrWhiteSpace(x) && string.IsNullOrWhiteSpace(y))
            || string.Equals(x, y, StringComparison.Ordinal);
    }

    public bool IsValid() =>
        !Pending.IsAssignedToPlayer
        || Pending.Value switch
        {
            null => false,
            string text => !string.IsNullOrWhiteSpace(text) && !AreValuesEqual(text, Original.Value),
            var value => !AreValuesEqual(value, Original.Value),
        };

    private static string? Text(object? value) =>
        value is null ? null : Convert.ToString(value, CultureInfo.CurrentCulture);
}
