namespace Vantorra;

/// <summary>A wait whose time the async system counts down in its own copy.</summary>
internal interface IVtCountdown : IVtTask
{
    void Elapse(float seconds);
}
