using Engine.Diagnostics;
using Engine.Storage;
using Platform.Recording;
using Platform.Sdk;

namespace SDPackage;

/// <summary>Attribution events by the tokens that <see cref="TrackHelper"/> holds.</summary>
public static class AdjustTrack
{
    /// <summary>The "AdjustRegister" preference is 1 once the register event went out; -1 before.</summary>
    public const string RegisteredKey = "AdjustRegister";

    public static void Init() => RegisterLogin();

    /// <summary>The register event once per installation, then the login event at every start.</summary>
    public static void RegisterLogin()
    {
        if (PreferenceStore.GetInt(RegisteredKey, -1) != 1)
        {
            PreferenceStore.SetInt(RegisteredKey, 1);
            TrackEventHelper(TrackHelper.RegisterId);
        }
        TrackEventHelper(TrackHelper.LoginId);
    }

    public static void TrackLevel() => TrackEventHelper(TrackHelper.LevelUpId);

    // Event tokens never reach the log as they are: the line shows the run's mask of the token.
    public static void TrackEventHelper(string eventId)
    {
        Debug.Log("Track Event: " + Secret.Mask(eventId));
        AttributionSdk.TrackEvent(new AttributionEvent(eventId));
    }

    /// <summary>A purchase in dollars; the receipt identifies it, so the transaction id is not sent.</summary>
    public static void AdjustIAPTrack(float revenue, string productId, string receipt, string transactionId)
    {
        var purchase = new AttributionEvent("") { ProductId = productId, PurchaseToken = receipt };
        purchase.SetRevenue(revenue, "USD");
        purchase.AddCallbackParameter("IAP", productId);
        purchase.AddCallbackParameter("Receipt", receipt);
        AttributionSdk.TrackEvent(purchase);
    }

    public static void AdjustIAPSubscriptionTrack() => AttributionSdk.TrackEvent(new AttributionEvent(""));
}
