using System.Numerics;

namespace LexmoorSolitaire;

/// <summary>The crest the player picked.</summary>
public sealed record LxTeamCrestChoice(int CrestId);
