using Engine.Core;

namespace SDPackage;

/// <summary>
/// Makes the Android ads bridge SDK for the facade when its platform is Overseas. Tests put their
/// own SDK in its place; an answer of null keeps the SDK the facade has.
/// </summary>
public static class BridgeSdkFactory
{
    private sealed class Slot
    {
        public Func<AdsInfoSetting?, IAdsSDK?> create = static setting => new OverseasAdsSdk(setting);
    }

    private static readonly WorldSlot<Slot> Current = new(() => new());

    public static Func<AdsInfoSetting?, IAdsSDK?> Create
    {
        get => Current.Value.create;
        set => Current.Value.create = value;
    }
}
