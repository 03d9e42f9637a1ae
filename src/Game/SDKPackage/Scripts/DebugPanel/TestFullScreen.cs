using Engine.Core;
using Engine.UI;
using SDPackage;

/// <summary>
/// The placeholder full-screen advert of the test SDK: says what kind it stands for, offers the
/// reward button when it stands for a rewarded advert, and stays until its close button is pressed.
/// </summary>
public sealed class TestFullScreen : Behaviour
{
    public Text hint = null!;
    public Button reward = null!;
    public Button close = null!;

    protected override void Start() => CloseBtn();

    /// <summary>1 interstitial, 2 rewarded, 3 app-open; any other value changes nothing.</summary>
    public void SetText(int type)
    {
        var text = type switch
        {
            1 => "This is a test Interstitial",
            2 => "This is a test Reward",
            3 => "This is a test AppOpen",
            _ => null,
        };
        if (text != null) hint.text = text;
    }

    /// <summary>The reward button reports the advert shown, as a real rewarded advert would.</summary>
    public void OpenReward()
    {
        reward.gameObject.SetActive(true);
        reward.onClick.RemoveAllListeners();
        reward.onClick.AddListener(AdsLogic.SendReward);
    }

    public void CloseBtn()
    {
        close.onClick.RemoveAllListeners();
        close.onClick.AddListener(() => Destroy(gameObject));
    }
}
