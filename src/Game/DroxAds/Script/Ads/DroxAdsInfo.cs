namespace DroxAds;

/// <summary>What an ad event says about its advert; the banner's events carry none.</summary>
public sealed class DroxAdsInfo
{
}

/// <summary>Why a banner load or show failed; made from and read as its text.</summary>
public sealed class DroxAdsErrorInfo
{
    public string errorInof = "";

    public static implicit operator DroxAdsErrorInfo(string errorInof) => new() { errorInof = errorInof };

    public static implicit operator string(DroxAdsErrorInfo info) => info.errorInof;
}
