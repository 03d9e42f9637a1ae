using System.Globalization;
using Engine.Core;
using Engine.Timing;

namespace App;

/// <summary>
/// The --stop-at developer aid: quits half a second after an active object of the given name shows,
/// so that --screenshot catches a passing moment (a puff of smoke, the win panel). "NAME#N" waits
/// for the N-th time it shows, for a button that a panel over it hides and shows again.
/// </summary>
public sealed class StopAtObject : EngineSystem
{
    private const float Linger = 0.5f;

    private string _name = "";
    private int _showing = 1;
    private int _shown;
    private bool _visible;
    private float _seen = -1f;

    public static void Install(World world, string target)
    {
        var stop = world.System<StopAtObject>();
        var mark = target.LastIndexOf('#');
        if (mark > 0 && int.TryParse(target.AsSpan(mark + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var showing) && showing > 0)
        {
            stop._name = target[..mark];
            stop._showing = showing;
        }
        else stop._name = target;
    }

    // Before the frame is drawn, so that the screenshot taken when quitting is of this frame.
    public override void EndUpdate()
    {
        if (_seen < 0f)
        {
            var visible = GameObject.Find(_name) != null;
            if (visible && !_visible && ++_shown == _showing) _seen = 0f;
            _visible = visible;
            return;
        }
        _seen += Time.unscaledDeltaTime;
        if (_seen >= Linger) Application.Quit();
    }
}
