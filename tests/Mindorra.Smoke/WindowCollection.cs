namespace Mindorra.Smoke;

/// <summary>
/// Raylib keeps one window per process: every test class that opens one in-process joins this
/// collection, which never runs beside another test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
