/*
 * Carries the authored values that MakeTween turns into one tween, whether the step sits in a
 * sequence or was filled by OwnFields for the component's single animation. Which values count
 * depends on animationType, while playMode and delay are read only when PlaySequence places the
 * tween. Duration, delay, alpha and punch strength pass through AuthoredRange in their setters, so
 * MakeTween does not check them again.
 */
using System.Numerics;
using Engine.Rendering;
using static CrossPromotion.Animation.TweenerController;

namespace CrossPromotion.Animation;

public sealed partial class TweenerInspector
{
    /// <summary>One authored step of a sequence.</summary>
    public sealed class AnimationStep
    {
        private float _duration = 0.5f;
        private float _delay;
        private float _targetAlpha = 1f;
        private float _punchStrength = 0.3f;

        public string stepName = "步骤";
        public AnimationType animationType = AnimationType.ScaleIn;
        public StepPlayMode playMode = StepPlayMode.Append;

        public float duration
        {
            get => _duration;
            set => _duration = AuthoredRange.Duration(value);
        }

        /// <summary>Seconds from the start of the sequence; only an inserted step uses it.</summary>
        public float delay
        {
            get => _delay;
            set => _delay = AuthoredRange.Delay(value);
        }

        public EaseType easeType = EaseType.EaseInOut;
        public Vector3 targetScale = Vector3.One;
        public Vector3 targetPosition = Vector3.Zero;
        public Vector3 targetRotation = Vector3.Zero;

        public float targetAlpha
        {
            get => _targetAlpha;
            set => _targetAlpha = AuthoredRange.Alpha(value);
        }

        public Color targetColor = Color.white;
        public AnimationDirection moveDirection = AnimationDirection.Down;

        /// <summary>0 lets the move go from off the canvas.</summary>
        public float moveDistance;

        /// <summary>
        /// The punch type scales this: 0.3 gives 0.3 on each axis for a scale punch, 15 along x for
        /// a move punch and 9 about z for a rotation punch.
        /// </summary>
        public float punchStrength
        {
            get => _punchStrength;
            set => _punchStrength = AuthoredRange.PunchStrength(value);
        }
    }
}
