using System.Globalization;
using Mindorra.Platform.Storage;

// Usage: Mindorra.SettingsWriter <settings file>
// Writes an int, a float and a string for n = 0, 1, 2, ... and prints n to stdout once all three
// calls have returned, so the parent knows which values were committed before it kills us.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mindorra.SettingsWriter <settings file>");
    return 2;
}

SettingsStore.Open(args[0]);
if (!SettingsStore.Current.IsPersistent) return 3;
for (var n = 0; ; n++)
{
    SettingsStore.SetInt($"int{n}", n * 7);
    SettingsStore.SetFloat($"float{n}", n / 4f);
    SettingsStore.SetString($"text{n}", "value " + n.ToString(CultureInfo.InvariantCulture));
    SettingsStore.SetInt("last", n);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
