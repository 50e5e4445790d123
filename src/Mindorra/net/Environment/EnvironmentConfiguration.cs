namespace Mindorra.EnvironmentAPI;

/// <summary>The two servers' base addresses (each ending in "/") and the environment name, as the version service gave them.</summary>
public readonly record struct EnvironmentConfiguration(string NewUrl, string OldUrl, string Type);
