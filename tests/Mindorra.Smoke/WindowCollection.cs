using Mindorra.Platform.Rendering;

namespace Mindorra.Smoke;

/// <summary>
/// Raylib keeps one window per process: every test class that opens one in-process joins this
/// collection, which never runs beside another test, and they all share one window (closing and
/// opening it again in the same process crashes inside the X client now and then).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<SharedWindow>
{
    public const string Name = "Window";
}

/// <summary>The one real window of the test process, opened on first use and closed after the last test.</summary>
public sealed class SharedWindow : IDisposable
{
    private RaylibBackend? _window;

    public RaylibBackend Window => _window ??= new RaylibBackend(new RaylibWindowOptions { Title = "Mindorra smoke", TargetFps = 0 });

    public void Dispose() => _window?.Dispose();
}
