using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// A component with an enabled switch and lifecycle callbacks. The engine calls the per-frame
/// callbacks only on types that override them, so an empty behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    // Engine bookkeeping; never copied by Instantiate.
    internal bool awoken;
    internal bool running;      // OnEnable has been called and OnDisable not yet
    internal bool started;
    internal bool startQueued;
    internal int liveRoutines;  // lets disabling skip the routine list when there is nothing to stop
    internal readonly int[] slots = [-1, -1, -1];
    internal BehaviourHooks hooks = null!;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    internal void SetEnabledQuietly(bool value) => _enabled = value;

    /// <summary>Enabled, on an object active in the hierarchy, and woken.</summary>
    public bool isActiveAndEnabled => running;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    public Coroutine? StartCoroutine(System.Collections.IEnumerator routine) => World.Current.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => World.Current.Routines.Stop(routine);
    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls the parameterless method of that name after a scaled delay.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.Current.Invokes.Add(this, methodName, delaySeconds, -1f);
    public void InvokeRepeating(string methodName, float delaySeconds, float rateSeconds) =>
        World.Current.Invokes.Add(this, methodName, delaySeconds, rateSeconds);
    public void CancelInvoke(string methodName) => World.Current.Invokes.Cancel(this, methodName);
    public void CancelInvoke() => World.Current.Invokes.Cancel(this, null);
    public bool IsInvoking(string methodName) => World.Current.Invokes.IsInvoking(this, methodName);
    public bool IsInvoking() => World.Current.Invokes.IsInvoking(this, null);
}
