using System.Globalization;
using Mindorra.Platform.Storage;

// Usage: Mindorra.SettingsWriter <settings file> [--save-first]
// Writes an int, a float and a string for n = 0, 1, 2, ... and prints n to stdout once all three
// calls have returned, so the parent knows which values were committed before it kills us.
// With --save-first it writes "user id" and saves before that.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--save-first"))
{
    Console.Error.WriteLine("usage: Mindorra.SettingsWriter <settings file> [--save-first]");
    return 2;
}

SettingsStore.Open(args[0]);
if (!SettingsStore.Current.IsPersistent) return 3;
if (args.Length == 2)
{
    SettingsStore.SetString("user id", "guest-42");
    SettingsStore.Save();
}
for (var n = 0; ; n++)
{
    SettingsStore.SetInt($"int{n}", n * 7);
    SettingsStore.SetFloat($"float{n}", n / 4f);
    SettingsStore.SetString($"text{n}", "value " + n.ToString(CultureInfo.InvariantCulture));
    SettingsStore.SetInt("last", n);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
