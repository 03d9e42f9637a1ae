/// <summary>The names the native banner and the bootstrap report their ad events under.</summary>
public static class DroxCommonProperty
{
    public const string sdkName = "DroxDirect";
    public const string adsBanner = "DroxNativeBanner";
    public const string adsNative = "Drox";
}
