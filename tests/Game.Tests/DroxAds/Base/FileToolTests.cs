/*
 * Checks the file helpers on real files in a temporary folder made for each test. Appended lines
 * are UTF-8, while the asynchronous write and read use UTF-16, so files from one pair are not
 * meant for the other. Failures differ by direction: writes throw to the caller, whereas reads log
 * an error and answer with empty text or null. A last test covers the aspect ratio helpers.
 */
using System.Text;
using Engine.Diagnostics;
using InternelSDK;
using Xunit;

namespace Game.Tests.DroxAds.Base;

[Collection(ModuleStatics.Name)]
public sealed class FileToolTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-filetool-").FullName;
    private readonly MemoryLogSink _log = new();

    public FileToolTests() => Debug.AddSink(_log);

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        Directory.Delete(_folder, recursive: true);
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void WriteText_appends_lines_as_utf8_without_a_byte_order_mark()
    {
        var file = PathOf("lines");
        FileTool.Instance.WriteText(file, "first");
        FileTool.Instance.WriteText(file, "café ☕");

        // Comparing bytes rather than text shows a byte order mark, which a text reader would
        // strip, and the line feed each call adds.
        Assert.Equal(new UTF8Encoding(false).GetBytes("first\ncafé ☕\n"), File.ReadAllBytes(file));
    }

    [Fact]
    public async Task Text_written_as_utf16_reads_back_the_same_and_a_rewrite_replaces_it()
    {
        var file = PathOf("text");
        await FileTool.Instance.WriteTextAsync(file, "咖啡 long first text");
        // Encoding.Unicode is little-endian UTF-16, and GetBytes adds no mark, so the file must
        // hold the bare text.
        Assert.Equal(Encoding.Unicode.GetBytes("咖啡 long first text"), File.ReadAllBytes(file));
        Assert.Equal("咖啡 long first text", await FileTool.Instance.ProcessReadAsync(file));

        // The second text is shorter on purpose: a write that did not truncate would leave the
        // tail of the first behind it.
        await FileTool.Instance.WriteTextAsync(file, "short");
        Assert.Equal("short", await FileTool.Instance.ProcessReadAsync(file));
    }

    [Fact]
    public async Task Reading_keeps_a_byte_order_mark_and_text_longer_than_one_chunk()
    {
        var file = PathOf("marked");
        var text = new string('x', 5000) + "end";
        // FF FE is the little-endian mark, and it has to come back as the character U+FEFF. The
        // text is 5,003 characters, or 10,006 bytes after the mark.
        File.WriteAllBytes(file, [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(text)]);

        Assert.Equal("\uFEFF" + text, await FileTool.Instance.ProcessReadAsync(file));
    }

    [Fact]
    public async Task Reading_a_missing_file_gives_empty_text_and_a_failed_read_gives_none()
    {
        var missing = PathOf("missing");
        // A missing file gives empty text and a file that cannot be read gives null, so callers
        // can tell the two apart.
        Assert.Equal("", await FileTool.Instance.ProcessReadAsync(missing));
        Assert.Contains(_log.Lines, l => l is { Level: LogLevel.Error } && l.Message == "file not found: " + missing);

        var busy = PathOf("busy");
        // FileShare.None makes the read's own attempt to open the file fail while this stream is
        // held.
        await using (new FileStream(busy, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Assert.Null(await FileTool.Instance.ProcessReadAsync(busy));
        }
        // One error for the missing file and one for the busy file.
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public async Task Writes_pass_their_failures_on()
    {
        var inMissingFolder = PathOf("no-such-folder/file");

        Assert.Throws<DirectoryNotFoundException>(() => FileTool.Instance.WriteText(inMissingFolder, "x"));
        await Assert.ThrowsAsync<DirectoryNotFoundException>(() => FileTool.Instance.WriteTextAsync(inMissingFolder, "x"));
    }

    [Fact]
    public async Task A_path_that_climbs_out_of_its_folder_is_refused_with_a_log_line()
    {
        // Climbs two levels from inner, which ends beside the test's folder instead of in it.
        var outside = _folder + "/inner/../../escaped";

        Assert.Throws<ArgumentException>(() => FileTool.Instance.WriteText(outside, "x"));
        await Assert.ThrowsAsync<ArgumentException>(() => FileTool.Instance.WriteTextAsync(outside, "x"));
        Assert.Null(await FileTool.Instance.ProcessReadAsync(outside));
        Assert.False(FileTool.Instance.CheckLoaclFileStateSync(outside, "http://127.0.0.1:9/"));

        Assert.False(File.Exists(Path.GetFullPath(outside)));
        // One line for each of the four calls, quoting the path as it was passed, not as it
        // resolves.
        Assert.Equal(4, _log.Lines.Count(l => l.Message == "file path rejected, it leaves its folder: " + outside));
    }

    [Fact]
    public void Aspect_ratios_divide_one_side_by_the_other()
    {
        Assert.Equal(0.5625f, CommonTool.GetRatioBaseWidth(1080, 1920));
        Assert.Equal(1920f / 1080f, CommonTool.GetRatioBaseHight(1080, 1920));
        // The division is done in floating point, so a zero side gives infinity instead of an
        // exception.
        Assert.True(float.IsPositiveInfinity(CommonTool.GetRatioBaseWidth(1, 0)));
    }
}
