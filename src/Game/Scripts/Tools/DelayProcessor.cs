using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Assets.Scripts.Common;

/// <summary>
/// Runs an action after a wait in scaled time. The shared runner lives on a root object of the
/// active scene, so actions still waiting when that scene unloads are dropped with it.
/// </summary>
public sealed class DelayProcessor : Behaviour
{
    public const string HolderName = "_DelayProcessor";

    public static void DelayProcess(float seconds, Action? action)
    {
        var holder = CommonTools.FindSceneRoot(HolderName) ?? new GameObject(HolderName);
        var processor = holder.GetComponent<DelayProcessor>() ?? holder.AddComponent<DelayProcessor>();
        processor.DelayProcessFunc(seconds, action);
    }

    public void DelayProcessFunc(float seconds, Action? action) => StartCoroutine(WaitThenRun(seconds, action));

    private static IEnumerator WaitThenRun(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }
}
