using Engine.Diagnostics;

namespace SDPackage;

/// <summary>
/// Makes the Android ads bridge SDK for the facade when its platform is Overseas. That SDK is not
/// part of the game yet: until it is, <see cref="Create"/> logs and answers null, and the facade
/// keeps the SDK it has (the test SDK). The bridge SDK sets <see cref="Create"/> to its constructor.
/// </summary>
public static class BridgeSdkFactory
{
    private sealed class Slot
    {
        public Func<AdsInfoSetting?, IAdsSDK?> create = Missing;
    }

    private static readonly PerWorld<Slot> Current = new();

    public static Func<AdsInfoSetting?, IAdsSDK?> Create
    {
        get => Current.Value.create;
        set => Current.Value.create = value;
    }

    private static IAdsSDK? Missing(AdsInfoSetting? setting)
    {
        Debug.LogWarning("the Android ads bridge SDK is not part of this build; the test ad SDK stays in use");
        return null;
    }
}
