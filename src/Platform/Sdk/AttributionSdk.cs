using System.Globalization;
using Platform.Recording;

namespace Platform.Sdk;

/// <summary>One attribution event: its token, and optionally revenue, product, purchase token and callback parameters.</summary>
public sealed class AttributionEvent(string eventToken)
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = [];

    public string EventToken { get; } = eventToken;
    public double? Revenue { get; private set; }
    public string? Currency { get; private set; }
    public string? ProductId { get; set; }
    public string? PurchaseToken { get; set; }
    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(KeyValuePair.Create(key, value));
}

/// <summary>
/// The attribution SDK: events by token. The service starts itself from its own settings (the
/// app token); tokens and purchase tokens are masked in the call log.
/// </summary>
public static class AttributionSdk
{
    public static void TrackEvent(AttributionEvent attributionEvent)
    {
        // A purchase token is a secret wherever it appears, also as a callback parameter's value.
        string Shown(string value) => value == attributionEvent.PurchaseToken ? Secret.Mask(value) : value;
        PlatformServices.Current.Record("Attribution.TrackEvent",
            Secret.Mask(attributionEvent.EventToken),
            attributionEvent.Revenue?.ToString(CultureInfo.InvariantCulture),
            attributionEvent.Currency,
            attributionEvent.ProductId,
            attributionEvent.PurchaseToken == null ? null : Secret.Mask(attributionEvent.PurchaseToken),
            string.Join(",", attributionEvent.CallbackParameters.Select(p => p.Key + "=" + Shown(p.Value))));
    }
}
