namespace Vantorra;

/// <summary>A resource with a free starting amount that is granted on this device.</summary>
public sealed class VtSeededResourceCounter : VtCounterBase
{
    [Synchronized]
    public VtResourceCounter Bank = new();

    [Synchronized]
    public VtStatCounter SpentSeed = new();

    [Local]
    public int Seed;

    public int RemainingSeed => Math.Max(Seed - SpentSeed.Value, 0);
    public override int Value => Bank.Value + RemainingSeed;

    public override string ToString() => $"Bank: {Bank}; SpentSeed: {SpentSeed}; Seed: {Seed}";
}
