namespace LexmoorSolitaire;

/// <summary>Says which atlas holds each sprite.</summary>
public sealed record LxPortraitsAtlasLookupConfig(Dictionary<string, string> SpriteLookup);
