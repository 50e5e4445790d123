namespace Mindorra.Server.Hosting;

/// <summary>The lifetime of a server run inside another program: it starts and stops when that program says, never on a signal of its own.</summary>
internal sealed class HostedByProgram : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
