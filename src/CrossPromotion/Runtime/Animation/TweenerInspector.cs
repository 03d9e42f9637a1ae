/*
 * Awake caches the RectTransform, the parent canvas and the resting pose, and each later play
 * relies on those values. PlayAnimation stops the current play, then either builds a sequence from
 * the steps or makes one tween from the component's own fields. Both routes end in SetUp, which
 * adds delay, loops and callbacks and stores the handle that StopAnimation later kills. The
 * resting pose is captured only once, so moving or scaling the object afterwards does not change
 * where grow-ins and move-ins end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using static CrossPromotion.Animation.TweenerController;

namespace CrossPromotion.Animation;

/// <summary>
/// Plays one authored animation, or an authored list of steps as one sequence, on its object:
/// by itself when the object wakes, starts or is enabled, or when asked. It plays one thing at a
/// time and stops when the object is disabled.
/// </summary>
public sealed partial class TweenerInspector : Behaviour
{
    public enum AnimationType
    {
        ScaleIn = 0, ScaleOut = 1, ScaleTo = 2, ScalePunch = 3,
        FadeIn = 4, FadeOut = 5, FadeTo = 6,
        MoveInFromLeft = 7, MoveInFromRight = 8, MoveInFromUp = 9, MoveInFromDown = 10, MoveTo = 11, MovePunch = 12,
        RotateTo = 13, RotatePunch = 14, ColorTo = 15,
        AnimateIn = 16, AnimateOut = 17, BounceIn = 18,
    }

    public enum AutoPlayMode { None = 0, OnStart = 1, OnEnable = 2, Awake = 3 }

    /// <summary>Where a step goes: after everything so far, together with the step before, or at its own delay.</summary>
    public enum StepPlayMode { Append = 0, Join = 1, Insert = 2 }

    private const string SequenceLabel = "序列动画";

    private float _duration = 0.5f;
    private float _delay;
    /// <summary>
    /// Read only while loop is set.
    /// </summary>
    private int _loopCount = -1;
    private float _punchStrength = 0.3f;
    private float _targetAlpha = 1f;

    /// <summary>
    /// With an empty step list PlayAnimation falls back to the single animation even when this is
    /// set.
    /// </summary>
    public bool useSequence;
    public AnimationType animationType = AnimationType.ScaleIn;
    public AutoPlayMode autoPlayMode = AutoPlayMode.OnEnable;

    public float duration
    {
        get => _duration;
        set => _duration = AuthoredRange.Duration(value);
    }

    /// <summary>Seconds before the whole tween or sequence starts.</summary>
    public float delay
    {
        get => _delay;
        set => _delay = AuthoredRange.Delay(value);
    }

    public EaseType easeType = EaseType.EaseInOut;
    public List<AnimationStep> animationSteps = [];
    public bool loop;

    /// <summary>-1 loops without end.</summary>
    public int loopCount
    {
        get => _loopCount;
        set => _loopCount = AuthoredRange.LoopCount(value);
    }

    public LoopType loopType = LoopType.Restart;
    public Vector3 targetScale = Vector3.One;

    public float punchStrength
    {
        get => _punchStrength;
        set => _punchStrength = AuthoredRange.PunchStrength(value);
    }

    public AnimationDirection moveDirection = AnimationDirection.Down;

    /// <summary>0 lets the move go from off the canvas.</summary>
    public float moveDistance;

    public Vector3 targetPosition = Vector3.Zero;

    /// <summary>Moves UI elements by their anchored position.</summary>
    public bool considerRectTransformAnchors = true;

    public float targetAlpha
    {
        get => _targetAlpha;
        set => _targetAlpha = AuthoredRange.Alpha(value);
    }

    public Color targetColor = Color.white;
    public Vector3 targetRotation = Vector3.Zero;

    /// <summary>
    /// True from SetUp on, so also during the delay and while paused; cleared on completion or by
    /// StopAnimation.
    /// </summary>
    [RuntimeOnly] private bool _isPlaying;
    [RuntimeOnly] private Vector3 _originalScale;
    [RuntimeOnly] private Vector3 _originalPosition;
    [RuntimeOnly] private Vector3 _originalRotation;
    [RuntimeOnly] private Color _originalColor = Color.white;
    [RuntimeOnly] private float _originalAlpha = 1f;
    /// <summary>
    /// Holds a single tween, while a compound animation or step sequence goes to _currentSequence;
    /// StopAnimation resets both to default.
    /// </summary>
    [RuntimeOnly] private Tween _currentTween;
    [RuntimeOnly] private Sequence _currentSequence;
    [RuntimeOnly] private RectTransform? _rectTransform;
    [RuntimeOnly] private Canvas? _parentCanvas;

    public bool isPlaying => _isPlaying;
    public Vector3 originalScale => _originalScale;
    public Vector3 originalPosition => _originalPosition;
    public Vector3 originalRotation => _originalRotation;
    public Color originalColor => _originalColor;
    public float originalAlpha => _originalAlpha;
    public Tween currentTween => _currentTween;
    public Sequence currentSequence => _currentSequence;
    public RectTransform? rectTransform => _rectTransform;
    public Canvas? parentCanvas => _parentCanvas;

    protected override void Awake()
    {
        _rectTransform = transform as RectTransform;
        // The search starts at the parent, so a canvas on this object itself is not the one found.
        // The result is not refreshed if the object is moved under another parent.
        _parentCanvas = transform.parent?.GetComponentInParent<Canvas>(includeInactive: true);
        // Must come before any play, since AtRestScale and AtRestPlace would otherwise restore
        // zero vectors.
        CaptureOriginals();
        if (autoPlayMode == AutoPlayMode.Awake) PlayAnimation();
    }

    protected override void Start()
    {
        if (autoPlayMode == AutoPlayMode.OnStart) PlayAnimation();
    }

    protected override void OnEnable()
    {
        if (autoPlayMode == AutoPlayMode.OnEnable) PlayAnimation();
    }

    /// <summary>
    /// Leaves the object in whatever pose the kill caught it; the next grow-in or move-in restores
    /// the resting value it needs.
    /// </summary>
    protected override void OnDisable() => StopAnimation();

    public void PlayAnimation()
    {
        // Two tweens on the same property would fight, so the old one goes before MakeTween
        // touches the object.
        StopAnimation();
        if (useSequence && animationSteps.Count > 0)
        {
            PlaySequence();
            return;
        }
        // OwnFields leaves out the component's delay because SetUp applies it to the whole tween.
        // When no tween is made, the object stays marked as not playing.
        if (MakeTween(OwnFields()) is { } tween) SetUp(tween);
    }

    /// <summary>Plays the steps as one sequence; unlike <see cref="PlayAnimation"/> it leaves what plays now alone.</summary>
    public void PlaySequence()
    {
        if (animationSteps.Count == 0)
        {
            Debug.LogWarning("动画序列为空！");
            return;
        }
        var sequence = Tweens.Sequence();
        foreach (var step in animationSteps)
        {
            // Every step is made before the sequence plays, so changes made on creation, such as a
            // grow-in's zero scale, show from the outset and are seen by the steps made after it.
            // A step without a tween is left out and takes no time.
            if (MakeTween(step) is not { } tween) continue;
            switch (step.playMode)
            {
                // With steps of 0.5 s set to Append, Join, Append, the first two start at 0 and
                // the third at 0.5; an inserted step with delay 0.2 starts at 0.2 whatever its
                // place in the list.
                case StepPlayMode.Join: sequence.Join(tween.Handle); break;
                case StepPlayMode.Insert: sequence.Insert(step.delay, tween.Handle); break;
                default: sequence.Append(tween.Handle); break;
            }
        }
        SetUp(sequence);
    }

    public void StopAnimation()
    {
        _currentTween.Kill();
        _currentSequence.Kill();
        _currentTween = default;
        _currentSequence = default;
        // Cleared by hand because a play that is stopped early does not reach its normal end.
        _isPlaying = false;
    }

    public void ResetToOriginal()
    {
        // A tween still running would overwrite the restored values on its next update.
        StopAnimation();
        transform.localScale = _originalScale;
        transform.localPosition = _originalPosition;
        transform.localEulerAngles = _originalRotation;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = _originalAlpha;
        if (GetComponent<Image>() is { } image) image.color = _originalColor;
    }

    /// <summary>
    /// Works through the object's transform, canvas group and image rather than the stored handles,
    /// and leaves _isPlaying as it is.
    /// </summary>
    public void PauseAnimation() => PauseTweens(gameObject);

    public void ResumeAnimation() => PlayTweens(gameObject);

    /// <summary>
    /// The name takes its number from the current count, so names can repeat: after removing the
    /// first of three steps, the next one added is numbered 3 again.
    /// </summary>
    public void AddAnimationStep(AnimationType type, float duration = 0.5f) =>
        animationSteps.Add(new AnimationStep { stepName = $"步骤 {animationSteps.Count + 1}", animationType = type, duration = duration });

    /// <summary>
    /// An index outside the list is ignored.
    /// </summary>
    public void RemoveAnimationStep(int index)
    {
        if (index >= 0 && index < animationSteps.Count) animationSteps.RemoveAt(index);
    }

    public void ClearAnimationSteps() => animationSteps.Clear();

    /// <summary>
    /// Values for a missing CanvasGroup or Image keep their defaults, opaque and white.
    /// </summary>
    private void CaptureOriginals()
    {
        _originalScale = transform.localScale;
        _originalPosition = transform.localPosition;
        _originalRotation = transform.localEulerAngles;
        if (GetComponent<CanvasGroup>() is { } group) _originalAlpha = group.alpha;
        if (GetComponent<Image>() is { } image)
        {
            _originalColor = image.color;
            _originalAlpha = image.color.a;
        }
    }

    private void SetUp(ITweenHandle made)
    {
        // Fixed at set-up, so later edits to the fields do not change what the callbacks log.
        var label = useSequence ? SequenceLabel : animationType.ToString();
        var handle = made.Handle;
        if (_delay > 0) handle.SetDelay(_delay);
        // With a count of -1 the tween never completes, so _isPlaying stays true until
        // StopAnimation.
        if (loop) handle.SetLoops(_loopCount, loopType);
        handle.OnStart(() => Debug.Log("动画开始: " + label));
        handle.OnComplete(() =>
        {
            _isPlaying = false;
            Debug.Log("动画完成: " + label);
        });
        // Tests the handle's real type, not useSequence, because a single animation can be a
        // compound one that is itself a Sequence.
        if (made is Sequence sequence) _currentSequence = sequence;
        else _currentTween = handle;
        _isPlaying = true;
    }

    /// <summary>The component's own fields as the source of its single tween.</summary>
    private AnimationStep OwnFields() => new()
    {
        animationType = animationType,
        duration = _duration,
        easeType = easeType,
        targetScale = targetScale,
        targetPosition = targetPosition,
        targetRotation = targetRotation,
        targetAlpha = _targetAlpha,
        targetColor = targetColor,
        moveDirection = moveDirection,
        moveDistance = moveDistance,
        punchStrength = _punchStrength,
    };
}
