using Engine.Timing;

namespace Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 and holds there until activation is allowed;
/// the scene is then built at the end of a frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(SceneCatalog.Entry entry) => this.entry = entry;

    internal readonly SceneCatalog.Entry entry;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
