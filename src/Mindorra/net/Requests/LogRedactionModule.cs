using System.Runtime.CompilerServices;
using Mindorra.Platform.Services;

namespace Mindorra;

static class LogRedactionModule
{
    /// <summary>The service stand-ins' log files (analytics, attribution) pass through the app's redaction too.</summary>
#pragma warning disable CA2255 // the app assembly, not a library: its redaction must be in place before any service logs
    [ModuleInitializer]
    internal static void Install() => ServiceLog.Redact = LogRedaction.Redact;
#pragma warning restore CA2255
}
