/*
 * Checks the plain class singleton and the prefixes of the debug log. Instance is made at its
 * first read, so the tests control when the constructor runs and watch it through counters,
 * exceptions and the creation log line. The nested services keep static state that lasts for the
 * process, so each must be used by one test only. Every test gets a fresh world, with its log sink
 * added after that world is made current.
 */
using BaseSpace;
using Engine.Core;
using Engine.Diagnostics;
using Xunit;

namespace Game.Tests.DroxAds.Base;

[Collection(ModuleStatics.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly MemoryLogSink _log = new();

    public SingletonTests()
    {
        // The singletons and the debug log's outputs belong to a world, so each test runs in one of its own.
        var context = SynchronizationContext.Current;
        new World(new WorldOptions { DataFolder = Path.GetTempPath() }).MakeCurrent();
        SynchronizationContext.SetSynchronizationContext(context);
        Debug.AddSink(_log);
    }

    public void Dispose() => Debug.RemoveSink(_log);

    public sealed class SlowService : Singleton<SlowService>
    {
        /// <summary>
        /// Counts constructor runs. Several threads may enter at once if the singleton fails to
        /// hold them back, hence the interlocked update.
        /// </summary>
        private static int _made;

        public static int Made => Volatile.Read(ref _made);

        public SlowService()
        {
            Interlocked.Increment(ref _made);
            Thread.Sleep(50); // widens the window in which a second thread could slip in
        }
    }

    public sealed class FailsFirstService : Singleton<FailsFirstService>
    {
        private static bool _failed;

        public FailsFirstService()
        {
            // The flag is set before the throw, so the constructor fails exactly once and then
            // succeeds.
            if (_failed) return;
            _failed = true;
            throw new InvalidOperationException("no device yet");
        }
    }

    [Fact]
    public void Concurrent_first_reads_make_one_instance_and_log_its_creation_once()
    {
        const int readers = 16;
        // Releases the 16 threads together, so that their first reads overlap instead of following
        // one another.
        using var start = new Barrier(readers);
        var seen = new SlowService[readers];
        var threads = Enumerable.Range(0, readers).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = SlowService.Instance;
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.Equal(1, SlowService.Made);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(seen[0], SlowService.Instance);
        // Filtered by class name because other singletons made in this world may log a line of
        // their own.
        var created = _log.Lines.Where(l => l.Message.StartsWith("New Instance: ", StringComparison.Ordinal)
                                            && l.Message.Contains(nameof(SlowService), StringComparison.Ordinal)).ToList();
        // The hash ties the logged creation to the very instance the readers received.
        Assert.Equal($"New Instance: {typeof(SlowService).FullName} Hash: {seen[0].GetHashCode()}", Assert.Single(created).Message);
    }

    [Fact]
    public void A_constructor_failure_reaches_the_reader_and_the_next_read_tries_again()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => FailsFirstService.Instance);
        Assert.Equal("no device yet", failure.Message);

        // Shows the failure was not cached: a static initialiser that threw would keep failing at
        // every later read.
        Assert.NotNull(FailsFirstService.Instance);
        Assert.Same(FailsFirstService.Instance, FailsFirstService.Instance);
    }

    [Fact]
    public void The_debug_log_prefixes_each_level_and_drops_text_while_unset()
    {
        // No output is set yet, so this text must be missing from the lists captured below, which
        // are compared whole.
        OrbaltLog.Log("dropped");
        using (var capture = new OrbaltCapture())
        {
            OrbaltLog.Log("a");
            OrbaltLog.LogWaring("b");
            OrbaltLog.LogError("c");
            // The capture sends plain lines and warnings to one list and errors to another, so the
            // order between the two lists is not checked.
            Assert.Equal(["OrbaltLog:a", "OrbaltLogWaring:b"], capture.Lines);
            Assert.Equal(["OrbaltLogError:c"], capture.Errors);
        }
    }
}
