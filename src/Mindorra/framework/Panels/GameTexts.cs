namespace Mindorra;

/// <summary>The in-game panels' texts (keys in <see cref="LocalizationKeys.GamePanels"/>), read from the shipped tables.</summary>
public static class GameTexts
{
    public static string Get(string key)
    {
        LocalizationManager.EnsureLoaded();
        return LocalizationManager.Get(key);
    }
}
