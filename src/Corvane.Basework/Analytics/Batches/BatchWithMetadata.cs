namespace Corvane.Basework;

/// <summary>A batch as it travels between the batch manager and the upload.</summary>
internal readonly record struct BatchWithMetadata(Batch Batch, BatchMetadata Metadata);
