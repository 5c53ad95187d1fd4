using Motor;

namespace Corvane.AdMediation;

/// <summary>The memory sizes that go with a remote-config query.</summary>
public sealed class DeviceInformation
{
    public int SystemMemorySizeMB { get; } = Device.MemoryMb;

    /// <summary>Zero: the engine cannot tell.</summary>
    public int GraphicsMemorySizeMB => 0;
}
