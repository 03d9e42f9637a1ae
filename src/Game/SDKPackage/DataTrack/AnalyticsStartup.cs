using Engine.Core;
using Engine.Scenes;

namespace SDPackage;

/// <summary>
/// The analytics services' start-up hooks, installed while the host sets the game up: the
/// mobile-analytics activation at once, before the first scene loads; once the first scene's
/// objects have woken, the game-analytics start-up events and the two attribution wrappers,
/// which then live for the whole run.
/// </summary>
public static class AnalyticsStartup
{
    public static void Install(World world)
    {
        // A world that is only looked into (the App checks the build list in one) is not starting.
        if (!World.HasCurrent || !ReferenceEquals(World.Current, world)) return;
        AppMetricaActivator.Activate();
        SceneManager.sceneLoaded += AfterFirstScene;
    }

    private static void AfterFirstScene(Scene scene)
    {
        SceneManager.sceneLoaded -= AfterFirstScene;
        GameAnalyticsTrack.OnInit();
        PlaceAttributionWrappers(TrackSettings.Load());
    }

    private static void PlaceAttributionWrappers(TrackSettings settings)
    {
        var mw = new GameObject(nameof(AdjustMW));
        mw.AddComponent<AdjustMW>().tokens = settings.adjustMW;

        // The helper copies its tokens as it wakes, so they are set while its object is still inactive.
        var helper = new GameObject(nameof(TrackHelper));
        helper.SetActive(false);
        helper.AddComponent<TrackHelper>().Apply(settings.trackHelper);
        helper.SetActive(true);
    }
}
