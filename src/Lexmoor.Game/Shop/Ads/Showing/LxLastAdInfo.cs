using Corvane.AdMediation;

namespace LexmoorSolitaire;

/// <summary>How the latest full-screen ad went.</summary>
public sealed record LxLastAdInfo(string Placement, ShowAdTaskResult Result);
