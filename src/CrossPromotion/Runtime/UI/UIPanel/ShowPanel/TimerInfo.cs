namespace CrossPromotion.UI;

/// <summary>Where a list panel's refresh countdown stands.</summary>
public readonly record struct TimerInfo(bool IsRunning, bool IsPaused, float Duration, float RemainingTime, float ElapsedTime);
