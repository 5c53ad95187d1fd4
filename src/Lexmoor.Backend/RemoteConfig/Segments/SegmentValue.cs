namespace Lexmoor.Backend;

/// <summary>One value of a segment, and who has it.</summary>
internal sealed record SegmentValue(string Value, Filters? Filters = null);
