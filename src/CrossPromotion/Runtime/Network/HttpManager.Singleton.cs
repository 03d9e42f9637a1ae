using Engine.Core;
using Engine.Resources;
using Platform.Device;

namespace CrossPromotion.Network;

public sealed partial class HttpManager
{
    /// <summary>
    /// The module's own manager, as its singleton makes it: the settings of "Config/NetworkConfig"
    /// and a user agent that names the game and the engine it runs on. The content asset counts as
    /// assigned, as the editor would assign it; only a build without it logs the missing assignment.
    /// </summary>
    public HttpManager() : this(HttpSettings.Load(World.HasCurrent ? Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath) : null), DeviceUserAgent()) { }

    public static string DeviceUserAgent() => ComposeUserAgent(DeviceInfo.version, DeviceInfo.engineName, DeviceInfo.engineVersion,
        DeviceInfo.applicationIdentifier, DeviceInfo.productName);

    // Takes the place of the base's hook: the quit flag stays down for this manager.
    protected override void OnDestroy() => Dispose();
}
