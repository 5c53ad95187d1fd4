namespace Lexmoor.Backend;

/// <summary>One arm of an experiment; its share is its part of the sum of the weights.</summary>
internal sealed record TreatmentGroup(string Id, double Weight = 1, string? Comment = null);
