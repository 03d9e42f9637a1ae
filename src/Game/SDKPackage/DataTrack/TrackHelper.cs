using Engine.Core;
using SDPackage;

/// <summary>
/// Holds the attribution event tokens set where it is placed and hands them to
/// <see cref="AdjustTrack"/> through statics; at its first frame it sends the register event once
/// per installation and the login event. It lives for the whole run; a second copy replaces the
/// tokens and sends its own events.
/// </summary>
public sealed class TrackHelper : Behaviour
{
    private static readonly WorldSlot<TrackHelperIds> Current = new(() => new());

    public string registerId = "";
    public string loginId = "";
    public string adShowId = "";
    public string adCompleteId = "";
    public string adClickId = "";
    public string levelUpId = "";
    public bool forceTrackRvn;

    public static string RegisterId => Current.Value.registerId;
    public static string LoginId => Current.Value.loginId;
    public static string AdShowId => Current.Value.adShowId;
    public static string AdCompleteId => Current.Value.adCompleteId;
    public static string AdClickId => Current.Value.adClickId;
    public static string LevelUpId => Current.Value.levelUpId;
    public static bool ForceTrackRvn => Current.Value.forceTrackRvn;

    /// <summary>Sets the tokens as the settings give them.</summary>
    public void Apply(TrackHelperIds ids)
    {
        registerId = ids.registerId;
        loginId = ids.loginId;
        adShowId = ids.adShowId;
        adCompleteId = ids.adCompleteId;
        adClickId = ids.adClickId;
        levelUpId = ids.levelUpId;
        forceTrackRvn = ids.forceTrackRvn;
    }

    /// <summary>The attribution event of a finished level.</summary>
    public static void AdjustTrackLevel() => AdjustTrack.TrackLevel();

    protected override void Awake()
    {
        var ids = Current.Value;
        ids.registerId = registerId;
        ids.loginId = loginId;
        ids.adShowId = adShowId;
        ids.adCompleteId = adCompleteId;
        ids.adClickId = adClickId;
        ids.levelUpId = levelUpId;
        ids.forceTrackRvn = forceTrackRvn;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start() => AdjustTrack.Init();
}
