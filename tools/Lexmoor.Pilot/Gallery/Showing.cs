namespace Lexmoor.Pilot;

/// <summary>A view on the stage, with the animations that lead to its picture and away from it.</summary>
internal sealed record Showing(Node Root, Func<Task>? Enter = null, Func<Task>? Leave = null);
