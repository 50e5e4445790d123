using System.Runtime.CompilerServices;
using Mindorra.Platform.Kit;

namespace Mindorra;

static class LocalizationModule
{
    /// <summary>Until a manager hands over its dictionary, the kit's first look-up loads the shipped tables.</summary>
#pragma warning disable CA2255 // the app assembly, not a library: its texts must be there before any screen asks
    [ModuleInitializer]
    internal static void InstallShippedTables() =>
        KitLocalization.SetLoader(() => (LocalizationManager.ShippedDictionary.languageKey, LocalizationManager.ShippedDictionary.stringStrings));
#pragma warning restore CA2255
}
