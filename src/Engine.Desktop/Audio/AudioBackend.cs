using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Opens the audio device with the window and sends the game's sounds to it. Without a device (as
/// under Xvfb) it says so once and the game runs silent.
/// </summary>
public sealed class AudioBackend : DesktopBackend
{
    private RaylibAudioDevice? _device;

    public override void Open(World world)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // our own line below says it once
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("no audio device could be opened; the game runs without sound");
            world.System<AudioSystem>().Device = new SilentAudioDevice();
            return;
        }
        _device = new RaylibAudioDevice();
        world.System<AudioSystem>().Device = _device;
    }

    public override void Dispose()
    {
        if (_device != null)
        {
            _device.Dispose();
            Raylib.CloseAudioDevice();
            _device = null;
        }
        base.Dispose();
    }

    private sealed class SilentAudioDevice : IAudioDevice
    {
        public void Play(int voice, AudioClip clip, float volume) { }
        public void StopAll() { }
    }
}
