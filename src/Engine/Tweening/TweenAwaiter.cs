using System.Runtime.CompilerServices;

namespace Engine.Tweening;

/// <summary>Awaits the end of a tween; the continuation runs in the tween pass of the frame that ends it.</summary>
public readonly struct TweenAwaiter(Tween tween) : ICriticalNotifyCompletion
{
    public bool IsCompleted => tween.Owned is not { } core || core.IsDone;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        if (tween.Owned is { } core) core.AddContinuation(continuation);
        else continuation();
    }
}
