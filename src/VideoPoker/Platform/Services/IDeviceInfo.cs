namespace VideoPoker.Platform.Services;

/// <summary>Identity of the machine the game runs on, as the store and advert services ask for it.</summary>
public interface IDeviceInfo
{
    string DeviceUniqueIdentifier { get; }

    string OperatingSystem { get; }
}
