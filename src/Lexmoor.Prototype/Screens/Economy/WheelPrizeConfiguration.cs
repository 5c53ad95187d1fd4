namespace LexmoorPrototype;

/// <summary>One wedge of the wheel: the prize it stands for, its span of angles, and the whole turns before it lands.</summary>
public sealed record WheelPrizeConfiguration(string Id, float AngleStart, float AngleEnd, int Spins = 6);
