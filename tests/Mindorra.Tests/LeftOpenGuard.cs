using System.Reflection;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.Net;
using Mindorra.Tests.Services;
using Xunit.Sdk;

namespace Mindorra.Tests;

/// <summary>
/// Ends what a test left running (an app, a headless host, a server, a manual real-time clock) before the next test
/// starts, so that one starts as in a fresh process. A test that fails half-way through its set-up leaves such things
/// behind; the next test's host would otherwise wait for its host, and its app would run on that test's clock.
/// What is still open at a test's end is noted there and ended at the next test's start if it is open still: by then
/// the test class has been disposed (a class may own a host for its tests), and the next class's own are new ones.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LeftOpenGuardAttribute : BeforeAfterTestAttribute
{
    static string _lastTest = "";
    static AppHarness? _app;
    static TestHost? _host;
    static ServerFixture[] _servers = [];
    static WallClock? _clock;

    public override void After(MethodInfo methodUnderTest)
    {
        _lastTest = methodUnderTest.DeclaringType?.Name + "." + methodUnderTest.Name;
        _app = AppHarness.Open;
        _host = TestHost.Current;
        _servers = ServerFixture.OpenNow();
        _clock = ReferenceEquals(WallClock.Current, WallClock.Machine) ? null : WallClock.Current;
    }

    public override void Before(MethodInfo methodUnderTest)
    {
        var left = new List<string>();
        if (_app != null && ReferenceEquals(AppHarness.Open, _app))
        {
            _app.Dispose();
            left.Add("its app");
        }
        if (_host != null && ReferenceEquals(TestHost.Current, _host))
        {
            _host.Dispose();
            left.Add("a headless host");
        }
        foreach (var server in _servers.Where(s => s.IsOpen))
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            left.Add("a server");
        }
        if (_clock != null && ReferenceEquals(WallClock.Current, _clock))
        {
            WallClock.Current = WallClock.Machine;
            left.Add("a manual real-time clock");
        }
        if (left.Count > 0) Console.Error.WriteLine($"{_lastTest} left {string.Join(", ", left)} running; ended before {methodUnderTest.Name}");
        _app = null;
        _host = null;
        _servers = [];
        _clock = null;
    }
}
