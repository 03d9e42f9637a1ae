/*
 * Builds the live tween for one AnimationStep, choosing the animation by its type. Grow-ins and
 * move-ins first put the object back to the scale or place recorded in Awake, so those values must
 * be captured before anything here runs. Moves work on the anchored position when the object is a
 * UI element and considerRectTransformAnchors is set, and otherwise go through the local position.
 * The tween is only made here; delay, loops and callbacks are added by SetUp.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using static CrossPromotion.Animation.TweenerController;

namespace CrossPromotion.Animation;

public sealed partial class TweenerInspector
{
    /// <summary>The tween of one animation type with the values of <paramref name="source"/>; none for a type that makes none.</summary>
    private ITweenHandle? MakeTween(AnimationStep source)
    {
        var d = source.duration;
        var ease = source.easeType;
        // Making a tween can change the object at once: ScaleIn sets the scale to zero here,
        // before any delay has run. Keeping the result as ITweenHandle lets SetUp still tell a
        // Sequence from a Tween.
        ITweenHandle made = source.animationType switch
        {
            AnimationType.ScaleIn => ScaleIn(AtRestScale(), d, ease),
            AnimationType.ScaleOut => ScaleOut(transform, d, ease),
            AnimationType.ScaleTo => ScaleTo(transform, source.targetScale, d, ease),
            AnimationType.ScalePunch => ScalePunch(transform, Vector3.One * source.punchStrength, d, 10, 1f),
            AnimationType.FadeIn => FadeIn(gameObject, d, ease),
            AnimationType.FadeOut => FadeOut(gameObject, d, ease),
            AnimationType.FadeTo => FadeTo(gameObject, _originalAlpha, source.targetAlpha, d, ease),
            AnimationType.MoveInFromLeft => MoveIn(AnimationDirection.Left, source),
            AnimationType.MoveInFromRight => MoveIn(AnimationDirection.Right, source),
            AnimationType.MoveInFromUp => MoveIn(AnimationDirection.Up, source),
            AnimationType.MoveInFromDown => MoveIn(AnimationDirection.Down, source),
            AnimationType.MoveTo => MoveToTarget(source),
            AnimationType.MovePunch => MovePunch(transform, new Vector3(1, 0, 0) * source.punchStrength * 50f, d, 10, 1f),
            AnimationType.RotateTo => RotateTo(transform, source.targetRotation, d, ease),
            AnimationType.RotatePunch => RotatePunch(transform, new Vector3(0, 0, 1) * source.punchStrength * 30f, d, 10, 1f),
            AnimationType.ColorTo => ColorTo(gameObject, source.targetColor, d, ease),
            AnimationType.AnimateIn => AnimateIn(AtRestPlace(AtRestScale()).gameObject, source.moveDirection, d),
            AnimationType.AnimateOut => AnimateOut(gameObject, source.moveDirection, d),
            AnimationType.BounceIn => BounceIn(AtRestScale().gameObject, d),
            _ => default(Tween),
        };
        // An inactive handle means nothing was made, as for an unknown type or ColorTo on an
        // object without an Image; callers skip a null.
        return made.Handle.IsActive() ? made : null;
    }

    /// <summary>
    /// Grow-ins start from the scale the object woke with, not from wherever a cut-short play left
    /// it, so each enable does not shrink the element further.
    /// </summary>
    private Engine.Core.Transform AtRestScale()
    {
        // Must run before ScaleIn reads localScale as its end value: an object that woke at 1 and
        // was cut short at 0.4 grows from 0 to 1 again, not to 0.4.
        transform.localScale = _originalScale;
        return transform;
    }

    /// <summary>Move-ins end at the place the object woke at, so a cut-short play does not make it drift.</summary>
    private Engine.Core.Transform AtRestPlace(Engine.Core.Transform target)
    {
        target.localPosition = _originalPosition;
        return target;
    }

    private Tween MoveIn(AnimationDirection direction, AnimationStep source)
    {
        // Comes first so that the anchored position read below is the resting one and not that of
        // an interrupted move.
        AtRestPlace(transform);
        if (!considerRectTransformAnchors || _rectTransform == null)
            return MoveInFrom(transform, direction, source.moveDistance, source.duration, source.easeType);
        // Zero or less picks the automatic distance: a 1920 by 1080 canvas gives 1.2 * 1920 =
        // 2304.
        var distance = source.moveDistance > 0 ? source.moveDistance : 1.2f * ParentCanvasLargerSide();
        var rest = _rectTransform.anchoredPosition;
        var offset = ToVector(direction) * distance;
        // The element jumps to its start now and the tween brings it back to rest: from the left
        // with distance 300, a rest of (0, 0) starts at (-300, 0).
        _rectTransform.anchoredPosition = rest + new Vector2(offset.X, offset.Y);
        return _rectTransform.AnchorMoveTo(rest, source.duration, ToEase(source.easeType));
    }

    /// <summary>A UI element goes to the screen place of a world position; anything else to a local position.</summary>
    private Tween MoveToTarget(AnimationStep source)
    {
        if (!considerRectTransformAnchors || _rectTransform == null)
            return TweenerController.MoveTo(transform, transform.localPosition, source.targetPosition, source.duration, source.easeType);
        // Used as it stands, as an anchored position, when there is no canvas, the parent is not a
        // RectTransform or the conversion below fails.
        var end = new Vector2(source.targetPosition.X, source.targetPosition.Y);
        if (_parentCanvas != null && transform.parent is RectTransform parentRect)
        {
            // Both conversions need the same camera, or the screen point would be read back in a
            // different projection.
            var camera = CanvasCamera(_parentCanvas);
            var screenPoint = RectTransformUtility.WorldToScreenPoint(camera, source.targetPosition);
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(parentRect, screenPoint, camera, out var local)) end = local;
        }
        return _rectTransform.AnchorMoveTo(end, source.duration, ToEase(source.easeType));
    }

    /// <summary>
    /// Falls back to the screen's larger side when Awake found no canvas above the object.
    /// </summary>
    private float ParentCanvasLargerSide()
    {
        if (_parentCanvas != null && _parentCanvas.transform is RectTransform canvasRect)
            return MathF.Max(canvasRect.rect.width, canvasRect.rect.height);
        return MathF.Max(Screen.width, Screen.height);
    }

    /// <summary>
    /// An overlay canvas is drawn without a camera, hence null; other modes use the canvas's own
    /// camera, then the main one.
    /// </summary>
    private static Camera? CanvasCamera(Canvas canvas) =>
        canvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.worldCamera ?? Camera.main;
}
