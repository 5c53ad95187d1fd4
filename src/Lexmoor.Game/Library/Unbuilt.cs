namespace LexmoorSolitaire;

/// <summary>A lost word of the library.</summary>
public sealed record LxLostWordRuntime(string Word);

/// <summary>A book of the library.</summary>
public sealed class LxLibraryBookRuntime;
