using System.Runtime.InteropServices;

namespace VideoPoker.Platform.Services;

/// <summary>The operating system's description and a per-machine identifier.</summary>
public sealed class SystemDeviceInfo : IDeviceInfo
{
    public string DeviceUniqueIdentifier { get; } = Environment.MachineName;

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;
}
