namespace CrossPromotion.Network;

/// <summary>What the backend client reads from the module core at the time of each call.</summary>
public interface ICrossPromotionSession
{
    /// <summary>The device identifier the account is keyed by.</summary>
    string Uid { get; }

    /// <summary>False until start-up has read an area that allows reports.</summary>
    bool CanReport { get; }

    /// <summary>The contact profile redemptions are shipped to.</summary>
    UserInfo UserInfo { get; }

    /// <summary>The application's own package name.</summary>
    string PackageName { get; }
}
