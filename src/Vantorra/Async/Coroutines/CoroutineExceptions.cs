namespace Vantorra;

/// <summary>A coroutine kept continuing at once and never gave the frame back.</summary>
public sealed class VtInfiniteLoopException(string message) : Exception(message);

/// <summary>A restartable coroutine ran off its end instead of starting over.</summary>
public sealed class VtInvalidRestartException(string message) : Exception(message);
