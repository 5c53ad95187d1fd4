using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Reads a reply's verdict.</summary>
public static class ServerResponseExtensions
{
    /// <summary>False also without a reply, or without a verdict in it.</summary>
    public static bool Succeeded([NotNullWhen(true)] this ILxServerResponse? response) =>
        response?.ErrorResult is { IsError: false };
}
