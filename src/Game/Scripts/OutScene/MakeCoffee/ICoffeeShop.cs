/// <summary>
/// What the production chain and the tables ask of the coffee shop's manager. The manager implements
/// it and registers itself in <see cref="CoffeeShopLink.manager"/> when it wakes.
/// </summary>
public interface ICoffeeShop
{
    GeneralGameData generalGameData { get; }
    ItemUnlockInfo itemUnlockInfo { get; }

    /// <summary>Redraws the money and box labels.</summary>
    void updateMoney();

    /// <summary>Runs after each finished order, once the progress has been counted.</summary>
    void decorateUnlockByProgress();

    /// <summary>Tutorial step run by each take tick at the counter while the tutorial is on.</summary>
    void guideFour();

    /// <summary>Tutorial step run by each finished order while the tutorial is on.</summary>
    void guideFive();
}
