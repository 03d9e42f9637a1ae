/*
 * Checks clip loading, voice choice, muting and WAV header parsing without listening to any sound.
 * Sources play through the engine's AudioSystem into a recording device, and the tests read back
 * which clip, voice and volume reached it. Warnings are caught by a log sink that is attached for
 * the length of each test. The parsing tests need no content files, because Wav builds their input
 * in memory.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    private readonly MemoryLogSink _log = new();

    public AudioTests() => Debug.AddSink(_log);

    public void Dispose()
    {
        // The sink was added to the static Debug class, so it must come off here or it would go on
        // collecting lines from later tests.
        Debug.RemoveSink(_log);
        _engine.Dispose();
    }

    /// <summary>
    /// The cast holds only while the fixture gives its AudioSystem a recording device; with another
    /// device it throws InvalidCastException.
    /// </summary>
    private RecordingAudioDevice Recorded => (RecordingAudioDevice)_engine.World.System<AudioSystem>().Device;

    private static AudioSource NewSource() => new GameObject("Speaker").AddComponent<AudioSource>();

    [Fact]
    public void Clips_load_from_content_once_per_path_with_or_without_the_extension()
    {
        var clip = AudioClip.Load("sounds/Collected");
        Assert.NotNull(clip);
        Assert.Equal("Collected", clip.name);
        Assert.InRange(clip.length, 0.01f, 5f);
        Assert.Same(clip, AudioClip.Load("sounds/Collected"));
        // With the extension only the file path is compared, so this does not promise the same
        // clip object for both spellings.
        Assert.Equal(clip.FilePath, AudioClip.Load("sounds/Collected.wav")!.FilePath);
    }

    [Fact]
    public void A_missing_clip_is_null_with_one_warning()
    {
        Assert.Null(AudioClip.Load("sounds/Nope"));
        // The second load repeats the miss on purpose: the result is null again, but the log must
        // still hold a single warning for the path.
        Assert.Null(AudioClip.Load("sounds/Nope"));
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("sounds/Nope"));
    }

    [Fact]
    public void One_shots_overlap_on_separate_voices_and_steal_the_one_nearest_its_end_when_all_are_busy()
    {
        var clip = AudioClip.Load("sounds/Door")!;
        var source = NewSource();
        for (var i = 0; i < AudioSystem.VoiceCount; i++)
        {
            source.PlayOneShot(clip);
            _engine.Step(); // each later play ends later, so voice 0 is nearest its end
        }
        // One play more than there are voices, so it must take over voice 0. Its volume of 0.5
        // marks it out from the earlier plays in the record.
        source.PlayOneShot(clip, 0.5f);

        var voices = Recorded.Played.Select(p => p.Voice).ToArray();
        Assert.Equal([.. Enumerable.Range(0, AudioSystem.VoiceCount), 0], voices);
        Assert.Equal(0.5f, Recorded.Played[^1].Volume);

        // Waits until the last play has ended too. Voice 0 was restarted last, so if the voices
        // still counted as busy, another one would be nearer its end; getting 0 shows that they
        // were freed.
        _engine.Host.StepSeconds(clip.length + 0.1f);
        source.PlayOneShot(clip);
        Assert.Equal(0, Recorded.Played[^1].Voice);
    }

    [Fact]
    public void Master_mute_and_a_muted_or_disabled_source_play_nothing()
    {
        var clip = AudioClip.Load("sounds/Lid")!;
        var source = NewSource();
        // Each way of silencing is undone before the next is tried, so each has to block the play
        // by itself.
        AudioOutput.muted = true;
        source.PlayOneShot(clip);
        AudioOutput.muted = false;
        source.mute = true;
        source.PlayOneShot(clip);
        source.mute = false;
        source.enabled = false;
        source.PlayOneShot(clip);
        Assert.Empty(Recorded.Played);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("disabled audio source"));

        source.enabled = true;
        source.PlayOneShot(clip);
        // Exactly one play is recorded, so the silenced ones were dropped, not held back until the
        // source was enabled.
        Assert.Equal("Lid", Assert.Single(Recorded.Played).Clip);
    }

    [Theory]
    [InlineData(1, 16, 22050, 11025, 0.5f)]
    [InlineData(2, 16, 44100, 44100, 1f)]
    [InlineData(1, 8, 8000, 4000, 0.5f)]
    public void Wav_headers_give_the_format_and_length(int channels, int bits, int rate, int frames, float seconds)
    {
        var format = WavFormat.Read(Wav(channels, bits, rate, frames));
        Assert.Equal((channels, rate, bits, frames), (format.Channels, format.SampleRate, format.BitsPerSample, format.FrameCount));
        // Length is frames divided by sample rate, whatever the channels and bits: 11025 / 22050 =
        // 0.5 second.
        Assert.Equal(seconds, format.LengthSeconds, 4);
    }

    [Theory]
    [InlineData("not riff")]
    [InlineData("no data")]
    [InlineData("compressed")]
    [InlineData("truncated")]
    public void Files_that_cannot_be_played_are_rejected(string fault)
    {
        // Cutting at 36 removes the data chunk from its first byte. Cutting at 60 leaves 16 of the
        // 200 sample bytes that the header announces. Format tag 2 is not plain PCM, which is tag
        // 1.
        var bytes = fault switch
        {
            "not riff" => "ID3 this is not a wave file"u8.ToArray(),
            "no data" => Wav(1, 16, 8000, 10)[..36],
            "compressed" => Wav(1, 16, 8000, 10, formatTag: 2),
            _ => Wav(1, 16, 8000, 100)[..60],
        };
        Assert.Throws<InvalidDataException>(() => WavFormat.Read(bytes));
    }

    /// <summary>
    /// Builds a 44-byte PCM header followed by silent or zeroed samples. For 11025 mono frames of
    /// 16 bits, the data is 11025 * 1 * 16 / 8 = 22050 bytes.
    /// </summary>
    private static byte[] Wav(int channels, int bits, int rate, int frames, ushort formatTag = 1)
    {
        var dataSize = frames * channels * bits / 8;
        var bytes = new byte[44 + dataSize];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own first 8 bytes, so it is 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + dataSize);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(20), formatTag);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * channels * bits / 8);
        // Bytes in one frame over all channels: 2 * 16 / 8 = 4 for 16-bit stereo.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(34), (ushort)bits);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), dataSize);
        return bytes;
    }
}
