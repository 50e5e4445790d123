using System.Globalization;

namespace Mindorra.Platform.Services.RemoteConfig;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource { StaticValue, DefaultValue, RemoteValue }

/// <summary>One configuration value, read as text, integer, number or boolean.</summary>
public readonly struct ConfigValue
{
    public ConfigValue(string text, ValueSource source)
    {
        StringValue = text;
        Source = source;
    }

    public string StringValue { get; }
    public ValueSource Source { get; }

    /// <summary>The whole number written in the text; 0 when it holds none.</summary>
    public long LongValue =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v
        : double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && Math.Abs(d) < long.MaxValue ? (long)d
        : 0;

    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    /// <summary>True for "true", "1", "yes" and "on" in any letter case; false for anything else.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
