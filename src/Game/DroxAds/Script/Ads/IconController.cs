using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Assets;

/// <summary>
/// The icon advert's reward timer: after 100 s of game time a spinning marker and an extra button
/// appear, and the next advert click also opens the reward panel, whose button pays 100, 200, ...
/// up to 800 coins into the runner's level score or, outside the runner, straight into the money.
/// </summary>
public sealed class IconController : Behaviour
{
    public const float TimerDuration = 100f;
    public const int MaxMoneyPer = 800;
    public const int BasicMoney = 100;
    public const string RewardNumPath = "RewardPanel/CenterContent/RewardNum";
    public const string ChanceValuePath = "DroxIcon/Counter/ChanceValue";
    private const float SpinSeconds = 2f;

    public Image? showImage;
    public Button? fakeCloseButton;
    public Slider? cashGetTimerDisplay;
    public GameObject? awardPanelGObj;

    /// <summary>A reward is ready to be claimed.</summary>
    public bool canReceiveAward;

    private float _currentTimer;
    private bool _canTimer = true;
    private int _currentReceiveIndex;

    /// <summary>The reward for the rewards paid so far: 100 more for each, at most 800.</summary>
    public int CurrentShouldReceiveMoney => AmountFor(_currentReceiveIndex);

    public static int AmountFor(int index) => Math.Clamp(BasicMoney * index + BasicMoney, BasicMoney, MaxMoneyPer);

    protected override void Start()
    {
        FirstButton(awardPanelGObj)?.onClick.AddListener(Pay);
        showImage?.gameObject.SetActive(false);
        fakeCloseButton?.gameObject.SetActive(false);
        ResetTimer();
        showImage?.transform.RotateTo(new Vector3(0, 0, 360), SpinSeconds, RotateMode.Beyond360).SetLoops(-1, LoopType.Restart);
    }

    protected override void Update() => UpdateTimerDisplay();

    private void UpdateTimerDisplay()
    {
        if (!_canTimer) return;
        _currentTimer += Time.deltaTime;
        var progress = Math.Clamp(_currentTimer / TimerDuration, 0f, 1f);
        if (cashGetTimerDisplay != null) cashGetTimerDisplay.value = progress;
        if (progress >= 1f) TimerComplete();
    }

    private void TimerComplete()
    {
        _canTimer = false;
        canReceiveAward = true;
        fakeCloseButton?.gameObject.SetActive(true);
        showImage?.gameObject.SetActive(true);
    }

    public void OpenRewardPanel()
    {
        if (awardPanelGObj == null) return;
        var number = awardPanelGObj.transform.Find(RewardNumPath)?.GetComponent<Text>();
        if (number != null) number.text = CurrentShouldReceiveMoney.ToString(CultureInfo.InvariantCulture);
        awardPanelGObj.SetActive(true);
    }

    public void ContinueActiveTimer() => _canTimer = true;

    public void StopAndRefreshTimer()
    {
        _canTimer = false;
        ResetTimer();
    }

    /// <summary>Pays a ready reward, then counts again from 0. The save file is not written: the money reaches it with the game's next save.</summary>
    public void ResetTimer()
    {
        if (canReceiveAward)
        {
            var amount = CurrentShouldReceiveMoney;
            if (SceneManager.GetActiveScene().name == "Game") GameManager.Instance?.AddMoney(amount);
            else
            {
                DataAssets.General.money += amount;
                OutGameSceneManager.instance?.updateMoney();
            }
            canReceiveAward = false;
            _currentReceiveIndex++;
            var next = transform.Find(ChanceValuePath)?.GetComponent<Text>();
            if (next != null) next.text = " +" + CurrentShouldReceiveMoney.ToString(CultureInfo.InvariantCulture);
        }
        _currentTimer = 0;
        if (cashGetTimerDisplay != null) cashGetTimerDisplay.value = 0;
        canReceiveAward = false;
        fakeCloseButton?.gameObject.SetActive(false);
        showImage?.gameObject.SetActive(false);
        _canTimer = true;
    }

    private void Pay()
    {
        try
        {
            ResetTimer();
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            throw;
        }
        finally
        {
            awardPanelGObj?.SetActive(false);
        }
    }

    // Depth first through the panel and those of its children that are switched on themselves; the
    // panel may be hidden until a reward is claimed.
    private static Button? FirstButton(GameObject? root)
    {
        if (root == null) return null;
        if (root.GetComponent<Button>() is { } own) return own;
        for (var i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i).gameObject;
            if (child.activeSelf && FirstButton(child) is { } found) return found;
        }
        return null;
    }
}
