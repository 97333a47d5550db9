namespace VideoPoker.Platform.Services.Advertising;

/// <summary>An advert the service could not load or show.</summary>
public sealed record AdError(int Code, string Description);
