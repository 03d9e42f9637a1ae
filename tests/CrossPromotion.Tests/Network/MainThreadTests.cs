/*
 * Proves that an awaited backend call comes back to the engine's main thread even when a retry
 * wait lies in between. The test scripts one failure, then OnFrames installs the world's
 * synchronization context, starts the call and turns frames until it completes.
 * ResumesOnMainThread looks at the thread and the context right after the await.
 */
using CrossPromotion.Tests.Support;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Network;

public sealed class MainThreadTests
{
    [Fact]
    public async Task A_call_started_on_the_main_thread_resumes_there_after_a_retry_wait()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 1 });
        // One scripted 500 and one allowed retry make two requests: the first fails, the second is
        // answered.
        f.Backend.Script("areaInfo/appInfo", new ScriptedFault(FaultKind.Status, Status: 500));

        Assert.True(OnFrames(f));
        Assert.Equal(2, f.RequestsTo("areaInfo/appInfo").Count);
    }

    // The frame loop runs on the thread that made the world, so the host is made where the frames turn.
    private static bool OnFrames(BackendFixture f)
    {
        var previous = SynchronizationContext.Current;
        using var module = new ModuleFixture();
        SynchronizationContext.SetSynchronizationContext(module.World.MainThread);
        try
        {
            var call = ResumesOnMainThread(f, module);
            // The continuation is queued to the main thread's context, so frames must keep turning
            // until the call is done; blocking on it at once would leave nobody to run it.
            for (var frame = 0; frame < 10_000 && !call.IsCompleted; frame++)
            {
                module.Host.Step();
                Thread.Sleep(1);
            }
            return call.GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private static async Task<bool> ResumesOnMainThread(BackendFixture f, ModuleFixture module)
    {
        var reply = await f.Handler.GetReportDomain();
        return reply != null && module.World.MainThread.IsMainThread && SynchronizationContext.Current == module.World.MainThread;
    }
}
