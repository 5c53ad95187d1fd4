namespace Lexmoor.Content;

/// <summary>How a level should feel, which decides its size and its draw pile.</summary>
internal enum Pace
{
    Opening,
    Easy,
    Normal,
    Hard,
    VeryHard,
}
