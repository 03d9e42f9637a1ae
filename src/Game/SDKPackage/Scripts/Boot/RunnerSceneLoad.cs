using System.Collections;
using Engine.Scenes;

/// <summary>
/// The boot components' background load of the runner scene: activation is held back and
/// allowed once loading has reached 90 % and the component's own wait is over.
/// </summary>
internal static class RunnerSceneLoad
{
    public const int BuildIndex = 1;
    public const float ActivationProgress = 0.9f;

    public static IEnumerator Run(Func<bool> waitOver)
    {
        var load = SceneManager.LoadSceneAsync(BuildIndex);
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            if (load.progress >= ActivationProgress && waitOver()) load.allowSceneActivation = true;
            yield return null;
        }
    }
}
