using Platform.Java;

namespace SDPackage;

/// <summary>
/// The game's side of the ads bridge's initialisation callbacks. The library calls these on its
/// own Java thread; each runs its action when one is set and is otherwise ignored.
/// </summary>
public sealed class OverSeaAdsSdkInitCallBack() : JavaProxy(OverseasAdsSdk.Package + ".Interface.SdkInitCallBack")
{
    public Action? strategyInitComplete;
    public Action? mixAdInitComplete;
    public Action<int, JavaObject?>? channelInitComplete;
    public Action? initComplete;

    private void onStrategyInitComplete() => strategyInitComplete?.Invoke();

    private void onMixAdInitComplete() => mixAdInitComplete?.Invoke();

    private void onChannelInitComplete(int channel, JavaObject? detail) => channelInitComplete?.Invoke(channel, detail);

    private void onInitComplete() => initComplete?.Invoke();
}
