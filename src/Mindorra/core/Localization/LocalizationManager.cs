using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// Hands the app's one key-to-text dictionary to the kit's look-up, through which every screen, panel
/// and game fetches its texts. The first manager stays for the whole process; later ones remove
/// themselves. Without a dictionary set up, it imports the shipped tables.
/// </summary>
public class LocalizationManager : Behaviour
{
    static LocalizationDictionary? _shipped;

    public LocalizationDictionary? currentDictionary;

    /// <summary>The active manager.</summary>
    public static LocalizationManager? Instance { get; private set; }

    /// <summary>The dictionary of the shipped tables, imported once per process.</summary>
    public static LocalizationDictionary ShippedDictionary => _shipped ??= LocalizationDictionary.FromShippedTables();

    protected override void Awake()
    {
        if (FindObjectsOfType<LocalizationManager>().Length > 1 && Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        currentDictionary ??= ShippedDictionary;
        KitLocalization.Set(currentDictionary.languageKey, currentDictionary.stringStrings);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Applies the wording fixes of <see cref="LocalizationCorrections"/> to the current dictionary:
    /// a key it holds gets the new text, a key it lacks is reported. A maintenance step, not run at start.
    /// </summary>
    public void UpdateValues()
    {
        var dictionary = currentDictionary ??= ShippedDictionary;
        foreach (var (key, text) in LocalizationCorrections.Texts)
        {
            if (dictionary.stringStrings.ContainsKey(key))
            {
                EngineLog.Info("Update " + key);
                dictionary.AddOrReplace(key, text);
            }
            else EngineLog.Error("Key not found: " + key);
        }
    }

    /// <summary>The text of a key (the key itself, logged once, when the table has none).</summary>
    public static string Get(string key) => KitLocalization.Get(key);

    /// <summary>The text of a key with {0}, {1}… filled in.</summary>
    public static string Format(string key, params object?[] args) => KitLocalization.Format(key, args);

    /// <summary>Makes sure texts can be looked up (the start-up scene normally does this with a manager object).</summary>
    public static void EnsureLoaded()
    {
        if (Instance != null) return;
        KitLocalization.Set(ShippedDictionary.languageKey, ShippedDictionary.stringStrings);
    }

    internal static void ResetForNewProcess()
    {
        Instance = null;
        _shipped = null;
    }
}
