namespace LexmoorSolitaire;

/// <summary>The Base64 of the GZip of an <see cref="LxServerPlayerSave"/>.</summary>
public sealed record LxServerPlayerSaveCompressed(string? PlayerDataEncoded) : LxServerRecord;
