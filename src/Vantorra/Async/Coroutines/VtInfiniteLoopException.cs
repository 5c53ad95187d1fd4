namespace Vantorra;

/// <summary>A coroutine kept continuing at once and never gave the frame back.</summary>
public sealed class VtInfiniteLoopException(string message) : Exception(message);
