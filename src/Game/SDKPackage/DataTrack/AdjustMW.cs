using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Platform.Sdk;
using SDPackage;

/// <summary>
/// Sends attribution events by kind, each with its own token. One copy lives for the whole run;
/// at its first frame it sends the register event once per installation, then the login event.
/// </summary>
public sealed class AdjustMW : Behaviour
{
    /// <summary>The "Adjust" preference holds this once the register event went out.</summary>
    public const string RegisteredKey = "Adjust";
    public const int RegisteredMark = 8;

    private static readonly WorldSlot<AdjustMW?> _instance = new();

    public static AdjustMW? INSTANCE
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public AdjustTokens tokens = new();

    protected override void Awake()
    {
        if (INSTANCE != null)
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        INSTANCE = this;
        DontDestroyOnLoad(gameObject);
        Debug.Log("AdjustMW Init Success!");
    }

    protected override void Start()
    {
        if (PreferenceStore.GetInt(RegisteredKey, 0) != RegisteredMark)
        {
            PreferenceStore.SetInt(RegisteredKey, RegisteredMark);
            sendAdjustMessage(AdjustMessageType.Register);
        }
        sendAdjustMessage(AdjustMessageType.Login);
    }

    /// <summary>An event with the kind's token; a value outside the enum sends nothing.</summary>
    public void sendAdjustMessage(AdjustMessageType adjustMessageType)
    {
        var token = tokens.For(adjustMessageType);
        if (token != null) AttributionSdk.TrackEvent(new AttributionEvent(token));
    }

    /// <summary>A completed advert with its revenue in dollars; no other kind carries revenue.</summary>
    public void sendAdjustMessage(AdjustMessageType adjustMessageType, float revenue)
    {
        if (adjustMessageType != AdjustMessageType.Ad_complete)
        {
            Debug.LogError("only ad_complete use");
            return;
        }
        var completed = new AttributionEvent(tokens.Ad_complete);
        completed.SetRevenue(revenue, "USD");
        AttributionSdk.TrackEvent(completed);
    }
}
