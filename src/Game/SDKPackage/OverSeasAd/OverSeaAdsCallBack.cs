using Platform.Java;

namespace SDPackage;

/// <summary>
/// The game's side of one advert kind's callbacks from the ads bridge. The library calls these on
/// its own Java thread; each runs its action when one is set and is otherwise ignored.
/// </summary>
public sealed class OverSeaAdsCallBack() : JavaProxy(OverseasAdsSdk.Package + ".Interface.AdsCallback")
{
    public Action<int, string?>? adErrorCallBack;
    public Action? adExposeCallBack;
    public Action? AdClickCallBack;
    public Action? AdDismissedCallBack;
    public Action? AdCloseCallBack;
    public Action? AdLoadCallBack;

    private void onAdLoaded() => AdLoadCallBack?.Invoke();

    private void onAdExpose() => adExposeCallBack?.Invoke();

    private void onAdClick() => AdClickCallBack?.Invoke();

    private void onAdDismissed() => AdDismissedCallBack?.Invoke();

    private void onAdError(int code, string? message) => adErrorCallBack?.Invoke(code, message);

    private void onAdClose() => AdCloseCallBack?.Invoke();
}
