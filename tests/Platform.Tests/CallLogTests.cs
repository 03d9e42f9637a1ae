/*
 * Records two calls through a real CallLog into a temporary folder, closes the log, and reads the
 * file back as text.
 */
using System.Text.Json;
using Platform.Recording;

namespace Platform.Tests;

/// <summary>The call log's file: one JSON line per crossing, as a person reads it after a run.</summary>
public sealed class CallLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-calls-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_call_is_one_line_of_its_own_even_after_a_longer_one()
    {
        var path = Path.Combine(_folder, CallLog.FileName);
        // Makes the first line far longer than the second, so leftovers of a long record would
        // show up in the short one.
        var longArgument = new string('x', 5000);
        // The frame source gives 7 each time, and naming this thread as the main one makes its
        // records say "main". Leaving the block closes the file before it is read.
        using (var log = new CallLog(path, () => 7, Environment.CurrentManagedThreadId))
        {
            log.Record(CallKind.Call, "Sdk.Long", [longArgument]);
            log.Record(CallKind.Callback, "Sdk.Short", ["café <b>", null], result: "ok");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal(longArgument, first.RootElement.GetProperty("args")[0].GetString());
        // Compares exact text: the accent and angle brackets stay unescaped, and a null argument
        // becomes a JSON null.
        Assert.Equal(
            """{"sequence":2,"frame":7,"thread":"main","kind":"callback","target":"Sdk.Short","args":["café <b>",null],"result":"ok"}""",
            RemoveTime(lines[1]));
    }

    private static string RemoveTime(string line)
    {
        // The time differs on each run, so it is cut out from its leading comma up to the next
        // one: a,"timeUtc":"T",b becomes a,b. This needs another property after it and no comma
        // inside the value.
        var start = line.IndexOf(",\"timeUtc\":", StringComparison.Ordinal);
        var end = line.IndexOf(',', start + 1);
        return line.Remove(start, end - start);
    }
}
