namespace LexmoorSolitaire;

/// <summary>A copy of the profile.</summary>
public readonly record struct ProfileInfo(string DisplayName, int AvatarId);
