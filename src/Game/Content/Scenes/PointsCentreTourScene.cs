using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using CpUIManager = CrossPromotion.UI.UIManager;
using HeaderController = CrossPromotion.UI.HeaderController;

namespace Game.Content.Scenes;

/// <summary>
/// For checking the promoted-game list and the points centre by eye: the runner scene, in which a
/// short script plays the player once the floating entry shows: it taps the entry, then after a
/// while the header's go-to button twice, to the shop layout and on to the profile form.
/// </summary>
public static class PointsCentreTourScene
{
    public const int BuildIndex = 120;
    public const string Name = "points-centre";

    public static void Build(Scene scene)
    {
        RunnerSceneBuilder.Build(scene);
        new GameObject("Points Centre Tour").AddComponent<PointsCentreTour>();
    }

    private sealed class PointsCentreTour : Behaviour
    {
        private const float SecondsPerLayout = 3f;

        protected override void Start() => StartCoroutine(Tour());

        private static IEnumerator Tour()
        {
            GameObject? entry = null;
            while (entry == null || !entry.activeInHierarchy)
            {
                entry = EngineObject.FindObjectOfType<CpUIManager>()?.listEntryIconButton;
                yield return null;
            }
            entry.GetComponent<Button>()!.onClick.Invoke();
            for (var press = 0; press < 2; press++)
            {
                yield return new WaitForSeconds(SecondsPerLayout);
                EngineObject.FindObjectOfType<HeaderController>()?.gotoButton?.onClick.Invoke();
            }
        }
    }
}
