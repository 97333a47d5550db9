using VideoPoker.Platform.Services;

namespace VideoPoker.Platform.Testing;

/// <summary>A device with a fixed identifier and operating system.</summary>
public sealed class FixedDeviceInfo(string id = "test-device", string operatingSystem = "Test OS") : IDeviceInfo
{
    public string DeviceUniqueIdentifier { get; } = id;

    public string OperatingSystem { get; } = operatingSystem;
}
