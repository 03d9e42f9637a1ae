using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

/// <summary>
/// The runner scene's keeper of the run: the carried cups' value, the level's earnings, the money
/// as it will be after the level, and the hand-over of money granted from outside the runner.
/// Money reaches <see cref="GeneralGameData"/> only through the commit when the win panel is left.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    private static readonly WorldSlot<GameManager?> _instance = new();

    public static GameManager? Instance
    {
        get => _instance.Value.IsAlive() ? _instance.Value : null;
        private set => _instance.Value = value;
    }

    public PointAnimation? pointAnimation;
    public GeneralGameData generalGameData = null!;

    /// <summary>The value of the carried cups, shown on the hand's price tag.</summary>
    public int totalCupPoint;

    /// <summary>The price tag above the hand.</summary>
    public WorldText? totalCupPointText;

    /// <summary>The highest drink level a door can reach.</summary>
    public int maxDrinkLevel = 2;

    /// <summary>Money earned in this level.</summary>
    public int levelScore;

    /// <summary>The money at the start of the level plus what was granted during it apart from the level's earnings.</summary>
    public int totalScore;

    /// <summary>Best score, read from <see cref="GeneralGameData.maxRank"/>.</summary>
    public int maxScore;

    /// <summary>Cross-promotion rewards credited in this level, counted in both <see cref="levelScore"/> and <see cref="totalScore"/>.</summary>
    public int rewardAddedToTotal;

    public GameObject? smoke;
    public GameObject? bean;

    private static readonly Vector3 ParticleLift = new(0f, 1.5f, 0f);

    private const int SmokesAtOnce = 2;

    // The effect templates are set once, when the run is built, so each pool is made for its template
    // by Start or, for a template set later, on first use.
    [RuntimeOnly] private EffectPool? _smokes;
    [RuntimeOnly] private EffectPool? _beans;

    // Kept by the world, so a level shows the numbers earlier levels formatted without formatting them again.
    private static readonly WorldSlot<NumberTexts> CupPointTexts = new(() => new NumberTexts(""));

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => EventHandle.newLevelEvent += ResetRun;

    protected override void OnDisable() => EventHandle.newLevelEvent -= ResetRun;

    protected override void Start()
    {
        EventHandle.CallNewLevelEvent();
        maxScore = generalGameData.maxRank;
        HookUpCrossPromotion();
        // Built while the level loads, so the first hazard of a level does not build its smoke in play.
        if (smoke != null) _smokes = new EffectPool(smoke).Prepare(SmokesAtOnce);
        if (bean != null) _beans = new EffectPool(bean).Prepare(1);
    }

    protected override void OnDestroy() => UnhookCrossPromotion();

    private void ResetRun()
    {
        totalCupPoint = 0;
        ShowCupPoint();
        levelScore = 0;
        rewardAddedToTotal = 0;
        totalScore = generalGameData.money;
    }

    /// <summary>
    /// A cup gained value: the price tag follows and a pop-up rises from the cup, unless the runner
    /// still stands at the start (cups placed in its stack before the level starts join silently).
    /// </summary>
    public void AddPoints(int points, GameObject cup)
    {
        totalCupPoint += points;
        ShowCupPoint();
        if (PlayerController.Instance is not { playerState: PlayerState.Stop }) pointAnimation?.showPointAni(points, cup);
    }

    public void SubPoints(int points)
    {
        totalCupPoint -= points;
        ShowCupPoint();
    }

    /// <summary>Turns carried value into the level's earnings: sell zones and the bonus stage.</summary>
    public void SellPoints(int points)
    {
        totalCupPoint -= points;
        levelScore += points;
        ShowCupPoint();
    }

    /// <summary>Adds to the level's earnings, which the level's commit turns into money.</summary>
    public void AddMoney(int amount) => levelScore += amount;

    /// <summary>Boxes earned by the level: two for every 50 earned, plus two.</summary>
    public void CheckBox() => generalGameData.box += levelScore / 50 * 2 + 2;

    /// <summary>
    /// Commits the level: its earnings join the money, counting rewards already granted once.
    /// The earnings and rewards are used up by the commit, so a second commit of the same level
    /// (two exits in one frame, or a retry) changes nothing.
    /// </summary>
    public void CheckData()
    {
        totalScore = levelScore + totalScore - rewardAddedToTotal;
        levelScore = 0;
        rewardAddedToTotal = 0;
        generalGameData.money = totalScore;
        generalGameData.maxRank = maxScore;
    }

    public void PlaySmokeParticle(float x, float y, float z) => PlayParticle(smoke, ref _smokes, new Vector3(x, y, z), 1f);

    public void PlayBeanParticle(float x, float y, float z) => PlayParticle(bean, ref _beans, new Vector3(x, y, z), 3f);

    private static void PlayParticle(GameObject? template, ref EffectPool? pool, Vector3 at, float seconds)
    {
        if (template == null) return;
        (pool ??= new EffectPool(template)).Show(at + ParticleLift, template.transform.rotation, seconds);
    }

    protected override void Update()
    {
        _smokes?.PutAwayDue();
        _beans?.PutAwayDue();
    }

    private void ShowCupPoint()
    {
        if (totalCupPointText != null) totalCupPointText.text = CupPointTexts.Value.For(totalCupPoint);
    }
}
