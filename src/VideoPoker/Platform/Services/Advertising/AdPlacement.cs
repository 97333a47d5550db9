namespace VideoPoker.Platform.Services.Advertising;

/// <summary>The placement a rewarded video was shown for, with the reward the service configured for it.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
