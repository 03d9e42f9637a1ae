using System.Buffers;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Platform.Recording;

/// <summary>
/// Every call into the stand-ins and every callback out of them, in order: kept in memory for
/// tests and appended as JSON lines to a file a person can read after a run. Stand-in threads
/// record too, so everything here is locked.
/// </summary>
public sealed class CallLog : IDisposable
{
    public const string FileName = "platform-calls.jsonl";

    private static readonly JsonSerializerOptions LineFormat = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    private readonly object _gate = new();
    private readonly List<PlatformCall> _calls = [];
    // One line's bytes, reused under the lock: a call writes its line without building it as text first.
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly Utf8JsonWriter _lineWriter;
    private readonly Func<int> _frame;
    private readonly int _mainThreadId;
    private FileStream? _file;
    private long _sequence;

    /// <summary>A log over that file (started afresh), or only in memory when the path is null.</summary>
    public CallLog(string? filePath, Func<int> frame, int mainThreadId)
    {
        _frame = frame;
        _mainThreadId = mainThreadId;
        _lineWriter = new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = LineFormat.Encoder });
        if (filePath == null) return;
        try
        {
            // Unbuffered: each line goes out whole or fails on its own, and closing has nothing left to flush.
            _file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"platform calls are kept in memory only: {filePath} could not be opened: {e.Message}");
        }
    }

    public PlatformCall Record(CallKind kind, string target, IReadOnlyList<string?> args, string? result = null, string? error = null)
    {
        lock (_gate)
        {
            var call = new PlatformCall(++_sequence, DateTime.UtcNow, SafeFrame(), ThreadName(), kind, target, args, result, error);
            _calls.Add(call);
            WriteLine(call);
            return call;
        }
    }

    public IReadOnlyList<PlatformCall> All
    {
        get { lock (_gate) return _calls.ToArray(); }
    }

    /// <summary>The records whose target ends with the given text ("showRewardAd", "TrackUtils.trackAdExposeRevenue").</summary>
    public IReadOnlyList<PlatformCall> Find(string targetSuffix)
    {
        lock (_gate) return _calls.FindAll(c => c.Target.EndsWith(targetSuffix, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }

    private void WriteLine(PlatformCall call)
    {
        if (_file == null) return;
        try
        {
            _line.ResetWrittenCount();
            _lineWriter.Reset();
            JsonSerializer.Serialize(_lineWriter, call, LineFormat);
            _lineWriter.Flush();
            _line.Write("\n"u8);
            _file.Write(_line.WrittenSpan);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"platform calls: writing {FileName} failed, keeping them in memory only: {e.Message}");
            CloseFile();
        }
    }

    // A file that failed once (a full disk) is dropped quietly: the failure is already logged.
    private void CloseFile()
    {
        _lineWriter.Dispose();
        try { _file?.Dispose(); }
        catch (Exception e) when (AtomicFile.IsFileFailure(e)) { }
        _file = null;
    }

    private int SafeFrame()
    {
        try { return _frame(); }
        catch (InvalidOperationException) { return -1; }
    }

    private string ThreadName()
    {
        var thread = Thread.CurrentThread;
        if (thread.ManagedThreadId == _mainThreadId) return "main";
        return thread.Name ?? (thread.IsThreadPoolThread ? "pool" : "thread " + thread.ManagedThreadId);
    }
}
