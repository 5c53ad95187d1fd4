namespace Lexmoor.Pilot;

/// <summary>Something on screen, and what would come of a tap on it.</summary>
/// <param name="Node">The thing itself.</param>
/// <param name="Text">What it reads, if it is a label.</param>
/// <param name="Point">Where to tap it.</param>
/// <param name="IsCovered">Whether something else lies between it and the pointer.</param>
/// <param name="Obstacle">Why a tap would do nothing; null if it would be heard.</param>
internal sealed record Target(Node Node, string Text, Vector2 Point, bool IsCovered, string? Obstacle);
