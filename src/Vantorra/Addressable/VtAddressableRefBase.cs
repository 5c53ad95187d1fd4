namespace Vantorra;

/// <summary>The base of config values that name a piece of content.</summary>
[Synchronized]
public class VtAddressableRefBase;
