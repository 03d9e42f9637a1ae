using Engine.Core;
using Engine.Diagnostics;
using Platform.Sdk;

/// <summary>
/// The plain preloader of the boot scene: starts game analytics, aims for 60 frames a second, readies
/// the advert exchange's JSON off the main thread and lets the runner scene in once <see cref="ForceEnterGameCd"/> seconds of game time have passed
/// (or <see cref="LoadNext"/> was pressed).
/// </summary>
public sealed class GameInit : Behaviour
{
    public const int TargetFrameRate = 60;

    /// <summary>Seconds the boot scene waits before it lets the runner scene in.</summary>
    public float ForceEnterGameCd = 5f;

    /// <summary>The wait is over.</summary>
    public bool isNext;

    protected override void Awake()
    {
        GameAnalyticsSdk.Initialize();
        Application.targetFrameRate = TargetFrameRate;
    }

    protected override void Start()
    {
        JsonTemplet.ExchangeJsonWarmUp.Start();
        Invoke(nameof(DestroyAd), ForceEnterGameCd);
        StartCoroutine(RunnerSceneLoad.Run(() => isNext));
        Debug.logEnabled = BootSettings.Load().debugBuild;
    }

    /// <summary>For a button that skips the rest of the wait.</summary>
    public void LoadNext() => isNext = true;

    private void DestroyAd() => isNext = true;
}
