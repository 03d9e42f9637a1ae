using Engine.Core;
using Engine.Diagnostics;
using Platform.Device;
using Platform.Java;

namespace Assets.Scripts.Manager;

/// <summary>
/// Tells the reporting service that the game quits: one message, built field by field through the
/// service's Android SDK, when the application quits. The calls are not caught: a failing one ends
/// the message there. A game-start message exists too, though nothing sends it.
/// </summary>
public sealed class PlumraGAManager : Behaviour
{
    private const string SdkClass = "com.morrowfin.plumrainit.PlumraSDKInit";

    public static PlumraGAManager? Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    private static readonly WorldSlot<PlumraGAManager?> Current = new();

    /// <summary>The service's application id, app key and app secret: editor-set, never built in; nothing reads them.</summary>
    public long appId;
    public string appKey = "";
    public string appSecret = "";

    /// <summary>Sent as "pack_name"; editor-set.</summary>
    public string packName = "";

    /// <summary>Nothing sets it: the messages send "" for "gaid".</summary>
    public string? gaid;

    // Where the time online starts; nothing sets it yet, so the time online sent equals the quit time stamp.
    private const long StartTime = 0;

    protected override void OnApplicationQuit() => GameQuit();

    public void InitSDK() { }

    public void GameQuit()
    {
        var now = TimeStamp();
        using (var sdk = JavaBridge.FindClass(SdkClass))
        {
            sdk.CallStatic("CreateMsg");
            SetCommonFields(sdk);
            sdk.CallStatic("SetMsg", "uin", "");
            sdk.CallStatic("SetMsg", "role_name", "");
            sdk.CallStatic("SetMsg", "role_id", "");
            sdk.CallStatic("SetMsgInt", "allonline_time", unchecked((int)(now - StartTime)));
            sdk.CallStatic("SetMsgInt", "client_time", now);
            sdk.CallStatic("PostMsg", "60001", "601");
            sdk.CallStatic("CompleteMsg");
        }
        Debug.Log("========== Game Quit Plumra");
    }

    public void GameStart()
    {
        using (var sdk = JavaBridge.FindClass(SdkClass))
        {
            sdk.CallStatic("CreateMsg");
            SetCommonFields(sdk);
            sdk.CallStatic("SetMsg", "enter_id", "");
            sdk.CallStatic("SetMsgInt", "client_time", TimeStamp());
            sdk.CallStatic("PostMsg", "10001", "101");
            sdk.CallStatic("CompleteMsg");
        }
        Debug.Log("========== Game Start Plumra");
    }

    /// <summary>"phone" for a handheld ("tablet" when its model begins with "iPad"), "pc" for any other device.</summary>
    public static string GetDeviceCate()
    {
        if (DeviceInfo.deviceType != DeviceType.Handheld) return "pc";
        return DeviceInfo.deviceModel.StartsWith("iPad", StringComparison.Ordinal) ? "tablet" : "phone";
    }

    private void SetCommonFields(JavaClass sdk)
    {
        sdk.CallStatic("SetMsg", "game_id", "");
        sdk.CallStatic("SetMsg", "pack_name", packName);
        sdk.CallStatic("SetMsg", "gaid", "");
        sdk.CallStatic("SetMsg", "device_category", GetDeviceCate());
    }

    // Whole seconds since 1970 UTC, cut down to the 32 bits the service takes.
    private static int TimeStamp() => unchecked((int)DateTimeOffset.UtcNow.ToUnixTimeSeconds());
}
