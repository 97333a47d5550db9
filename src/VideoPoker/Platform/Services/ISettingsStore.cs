namespace VideoPoker.Platform.Services;

/// <summary>
/// Key-value settings kept between runs: integer, float and string values by key.
/// Writes stay in memory until <see cref="Save"/>; the engine also saves when the application quits.
/// </summary>
/// <remarks>
/// A value stored under one type reads as absent through a getter of another type
/// (the getter returns its default). Reading never throws.
/// </remarks>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    /// <summary>Makes every write so far permanent (atomically, on the desktop).</summary>
    void Save();

    /// <summary>As <see cref="Save"/>; false when the writes could not be made permanent (the reason is logged).</summary>
    bool TrySave();

    /// <summary>
    /// Why the last save failed, in words for the player ("the folder ... cannot be written",
    /// "the disk is full"); null when it worked or nothing says.
    /// </summary>
    string? SaveProblem => null;

    /// <summary>The text of a value the stored settings held under <paramref name="key"/> but could not read (not valid text, another type), or null.</summary>
    string? UnreadableText(string key) => null;

    /// <summary>What the player is told on the first screen about the stored settings (a damaged file, a value that could not be read); null: nothing.</summary>
    string? Notice => null;

    /// <summary>Adds a sentence to <see cref="Notice"/>; a store that tells the player nothing ignores it.</summary>
    void AddNotice(string notice)
    {
    }
}
