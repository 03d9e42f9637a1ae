using Engine.Core;

/// <summary>The name-card panel's rewarded button: saves the card and brings the shop's HUD back.</summary>
public sealed class NameCard : Behaviour
{
    public GameObject? panel, done, coffeeProgress, idleNamepanel, cardSave;

    public void nameCard() => OutGameSceneManager.ShowReward(AdsRewardType.Save_Name, () =>
    {
        if (OutGameSceneManager.instance is { } shop) shop.itemUnlockInfo.nameCard = true;
        panel?.SetActive(true);
        done?.SetActive(true);
        coffeeProgress?.SetActive(true);
        idleNamepanel?.SetActive(false);
        cardSave?.SetActive(true);
    });
}
