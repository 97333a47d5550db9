namespace VideoPoker.Platform.Services.Purchasing;

/// <summary>The platform-specific parts of the ready purchase service.</summary>
public interface IExtensionProvider
{
    /// <summary>The restore extension of platforms that restore earlier purchases, or null.</summary>
    IRestoreExtension? GetRestoreExtension();
}
