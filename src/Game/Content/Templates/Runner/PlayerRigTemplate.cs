using Assets.Scripts.Common;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>
/// The runner: a hand that pushes a row of cups along the road, its price tag, the lane limits,
/// the finish and bonus points, and the camera rig that follows it.
/// </summary>
internal static class PlayerRigTemplate
{
    public const float LaneHalfWidth = 3.2f;
    public const float MovementSpeed = 8f;

    /// <summary>
    /// A drag across the window is 1080 reference pixels; at 60 frames a second the fixed step of
    /// 0.02 s reads about five frames' drag in six, so the hand moves 1080 x 0.02 x 5/6 = 18 x
    /// controlSpeed units over such a drag. This gain makes that one lane's width.
    /// </summary>
    public const float ControlSpeed = 2f * LaneHalfWidth / 18f;

    // Drawn back a little before the run, so the hand and its price tag stand clear of the start menu.
    private static readonly Vector3 HandStart = new(0f, 0f, -1.2f);
    private static readonly Vector3 CameraOffset = new(0f, 5.4f, -7f);

    public static GameObject Build()
    {
        var rig = new GameObject("Player");
        var player = rig.AddComponent<Player>();
        var controller = rig.AddComponent<PlayerController>();

        var hand = Parts.Node("Hand", rig, HandStart);
        hand.tag = Tags.HandPlayer;
        var reach = hand.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = new Vector3(1.3f, 1.4f, 1.2f);
        reach.center = new Vector3(0f, 0.7f, 0.4f);
        // The stack comes first so that the hand's look is its second child, where the end of the
        // level looks for the hand's animator.
        player.playerStack = Parts.Node("Stack", hand, new Vector3(0f, 0f, 1.1f));
        var look = Skins.SkinRigs.DressHand(hand).handParent;
        var animator = look.AddComponent<Animator>();
        animator.controller = HandAnimation.Controller;
        controller.handAnimator = animator;
        hand.AddComponent<RaycastDistanceChecker>().isHand = true;

        player.playeGameObject = hand;
        player.defaultPoint = Parts.Node("Default point", hand, Vector3.Zero);
        player.playerPrice = PriceTag(hand);
        player.finishPoint = Parts.Node("Finish point", rig, Vector3.Zero);
        player.bonusPoint = Parts.Node("Bonus point", rig, Vector3.Zero);
        player.cameraPlayer = CameraRig(rig, player.defaultPoint.transform);

        controller.player = player;
        controller.leftPoint = Parts.Node("Left limit", rig, new Vector3(-LaneHalfWidth, 0f, 0f)).transform;
        controller.rightPoint = Parts.Node("Right limit", rig, new Vector3(LaneHalfWidth, 0f, 0f)).transform;
        controller.movementSpeed = MovementSpeed;
        controller.controlSpeed = ControlSpeed;
        return rig;
    }

    /// <summary>The board beside the hand, clear of the stack; the scene hands its text to the run's manager.</summary>
    private static GameObject PriceTag(GameObject hand)
    {
        var tag = Parts.Node("Price tag", hand, new Vector3(-1.1f, 1.9f, -0.4f));
        Parts.Shape("Board", tag, ProceduralMesh.Box(new Vector3(1.1f, 0.6f, 0.08f)), new Material(RunnerPalette.PriceTag, "Price tag"), Vector3.Zero);
        var label = Parts.Node("Price", tag, new Vector3(0f, 0f, -0.06f));
        var text = label.AddComponent<TextMesh>();
        text.text = "0";
        text.color = RunnerPalette.PriceText;
        text.characterSize = 0.45f;
        return tag;
    }

    private static GameObject CameraRig(GameObject rig, Transform followed)
    {
        var cameraRig = Parts.Node("Camera rig", rig, Vector3.Zero);
        var eye = Parts.Node("Main Camera", cameraRig, CameraOffset);
        eye.tag = Camera.MainCameraTag;
        eye.transform.LookAt(new Vector3(0f, 0.8f, 7f));
        var camera = eye.AddComponent<Camera>();
        camera.backgroundColor = GamePalette.Cream;
        var follow = cameraRig.AddComponent<MainCamera>();
        follow.defualtPoint = followed;
        follow.cameraPlayer = camera;
        // The vertical dead zone is measured from the followed point itself, not from the camera's
        // place above it, so it has to take that height in: the camera then drops with a road that
        // falls more than 0.8.
        follow.deadZoneHeight = CameraOffset.Y + 0.8f;
        return cameraRig;
    }
}
