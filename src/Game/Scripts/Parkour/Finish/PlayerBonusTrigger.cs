using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// The end of the bonus stage: the runner stops, carries the bonus money up the rank tower to the
/// step of the level's money, the coffee icons fly, the boxes are paid and the level ends.
/// </summary>
public sealed class PlayerBonusTrigger : Behaviour
{
    /// <summary>Rows 0 to 5 hold 50 money each in nine steps of 5; the top row holds everything from 300 on.</summary>
    public const int TopRow = 6;
    public const int RowMoney = 50;
    public const int StepMoney = 5;
    public const int LastLowStep = 8;

    private const float CameraSeconds = 0.5f;
    private const float ReachSeconds = 0.5f;
    private const float ClimbSeconds = 3f;
    private const float CheerSeconds = 1f;
    private const int CoffeeIcons = 8;
    private const float CoffeeIconGap = 0.03f;
    private const float BestRankSeconds = 2f;
    private const float BestRankLift = 6.5f;
    private const float EndWait = 2f;

    private static readonly Vector3 WinLift = new(0f, 1.2f, 0f);

    /// <summary>Carried up the tower by the hand.</summary>
    public GameObject bonusMoney = null!;

    /// <summary>Where the hand model is put; it rides with the bonus money.</summary>
    public GameObject targetPoint = null!;

    /// <summary>The rank tower: rows 0 to 6 as children, their steps as the rows' children.</summary>
    public GameObject ranks = null!;

    public Vector3 bonusPosition;
    public Vector3 targetPosition;
    public Vector3 rankPosition;

    /// <summary>The level's money when the sequence starts.</summary>
    public int calScore;

    public int maxScore;

    private bool _started;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_started || !other.CompareTag("HandPlayer")) return;
        if (PlayerController.Instance is not { } runner || GameManager.Instance is not { } run) return;
        _started = true;
        EndSequence(runner, run).Forget();
    }

    /// <summary>The row and step of the tower for an amount of money.</summary>
    public (int row, int step) RankStep(int score)
    {
        if (score < TopRow * RowMoney) return (score / RowMoney, Math.Min(score % RowMoney / StepMoney, LastLowStep));
        var lastTopStep = ranks.transform.GetChild(TopRow).childCount - 1;
        return (TopRow, Math.Min((score - TopRow * RowMoney) / StepMoney, lastTopStep));
    }

    /// <summary>Where the runner stands on the tower for that money: its own x and z at the step's height.</summary>
    public Vector3 calRank(int score)
    {
        var (row, step) = RankStep(score);
        var stepY = ranks.transform.GetChild(row).GetChild(step).position.Y;
        var runner = PlayerController.Instance!.transform.position;
        return new Vector3(runner.X, stepY, runner.Z);
    }

    private async Task EndSequence(PlayerController runner, GameManager run)
    {
        var player = runner.player;
        var hand = player.playeGameObject.transform;
        bonusPosition = player.bonusPoint.transform.localPosition;
        targetPosition = targetPoint.transform.position;

        runner.playerState = PlayerState.Stop;
        calScore = run.levelScore;
        // The best score is the manager's from the start of the run (nothing raises it during a level);
        // reading it here does not depend on which of the two started first.
        maxScore = run.maxScore;
        var handAnimator = HandAnimator(hand);
        handAnimator?.SetTrigger("PlayerBonus");

        await player.cameraPlayer.transform.LocalMoveTo(bonusPosition, CameraSeconds);
        rankPosition = calRank(calScore);
        await hand.MoveTo(targetPosition, ReachSeconds);

        bonusMoney.transform.SetParent(hand, true);
        await runner.transform.MoveTo(rankPosition, ClimbSeconds);
        bonusMoney.transform.SetParent(null, true);
        targetPosition = targetPoint.transform.position;
        hand.position = targetPosition + WinLift;

        handAnimator?.SetTrigger("Win");
        await FrameTask.Delay(CheerSeconds);
        for (var i = 0; i < CoffeeIcons; i++)
        {
            run.pointAnimation?.CoffeeMove();
            await FrameTask.Delay(CoffeeIconGap);
        }
        // The waits outlive a runner scene that was left meanwhile; a level no longer shown pays nothing.
        if (!this.IsAlive()) return;
        run.CheckBox();

        if (calScore < maxScore) ShowBestRank(player);
        await FrameTask.Delay(EndWait);
        if (!this.IsAlive()) return;
        LevelManager.Instance?.endLevel();
        UIManager.Instance?.ShowWinPanel();
    }

    /// <summary>Lifts the camera to the best score's step, so the player sees how far there is to go.</summary>
    private void ShowBestRank(Player player)
    {
        Debug.Log("goto");
        var camera = player.cameraPlayer.transform;
        var at = camera.position;
        camera.MoveTo(new Vector3(at.X, calRank(maxScore).Y + BestRankLift, at.Z), BestRankSeconds);
    }

    /// <summary>The hand's animation controller sits under the hand model's second child, when the hand has one.</summary>
    private static Animator? HandAnimator(Transform hand) =>
        hand.childCount > 1 ? hand.GetChild(1).GetComponentInChildren<Animator>() : null;
}
