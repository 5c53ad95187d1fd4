namespace Lexmoor.Backend;

/// <summary>A ready experiment takes newcomers, a closed one only keeps those it has, and a stopped one has nobody.</summary>
internal enum ExperimentStatus
{
    Ready,
    Closed,
    Stopped,
}
