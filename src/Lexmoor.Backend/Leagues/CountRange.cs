using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

/// <summary>An inclusive range of amounts; a single value when both ends are equal.</summary>
internal sealed record CountRange(long Min, long Max);
