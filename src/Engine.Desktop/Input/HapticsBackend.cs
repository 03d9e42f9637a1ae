using Engine.Core;
using Engine.Desktop.Hosting;
using Engine.Diagnostics;
using Engine.Haptics;

namespace Engine.Desktop.Input;

/// <summary>A desktop has no vibration motor: each vibration becomes one log line, so it can still be seen.</summary>
public sealed class HapticsBackend : DesktopBackend
{
    public override void Open(World world) => world.System<HapticsSystem>().Device = new LoggedVibration();

    private sealed class LoggedVibration : IHapticDevice
    {
        public void Vibrate() => Debug.Log("vibrate");
    }
}
