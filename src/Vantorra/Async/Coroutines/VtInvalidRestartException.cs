namespace Vantorra;

/// <summary>A restartable coroutine ran off its end instead of starting over.</summary>
public sealed class VtInvalidRestartException(string message) : Exception(message);
