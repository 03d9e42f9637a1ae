/*
 * Counts the panel down to its next automatic list refresh with one coroutine that wakes once a
 * second. StartRefreshTimer drops any earlier countdown, stores the length and starts Countdown,
 * which lowers the remaining seconds, updates the label and raises the tick event. At zero
 * Countdown refreshes the list and starts its own successor, so the cycle repeats until
 * StopRefreshTimer. Pausing sets a flag that Countdown checks at each wake.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace CrossPromotion.UI;

public abstract partial class BaseShowPanel
{
    [RuntimeOnly] private Coroutine? _refreshTimerCoroutine;
    private float _refreshDuration = DefaultRefreshDuration;
    [RuntimeOnly] private bool _isTimerPaused;
    [RuntimeOnly] private bool _isTimerRunning;
    [RuntimeOnly] private float _currentTimerValue;

    public event Action? OnTimerStart;
    public event Action? OnTimerStop;
    public event Action? OnTimerReset;

    /// <summary>Raised with the seconds left after each second counted.</summary>
    public event Action<float>? OnTimerTick;

    public virtual void StartRefreshTimer(float duration)
    {
        // Stopping first keeps two countdowns from lowering the same value.
        StopRefreshTimer();
        _refreshDuration = duration;
        _currentTimerValue = duration;
        _isTimerPaused = false;
        // The length is already stored by now, but the timer stays stopped and no start event is
        // raised.
        if (!gameObject.activeInHierarchy)
        {
            Log("无法启动计时器：游戏对象未激活", LogLevel.Warning);
            return;
        }
        _refreshTimerCoroutine = StartCoroutine(Countdown());
        _isTimerRunning = true;
        Log($"刷新计时器已启动，时长: {duration}秒");
        OnTimerStart?.Invoke();
    }

    public virtual void StopRefreshTimer()
    {
        if (_refreshTimerCoroutine == null) return;
        StopCoroutine(_refreshTimerCoroutine);
        _refreshTimerCoroutine = null;
        _isTimerRunning = false;
        Log("刷新计时器已停止");
        OnTimerStop?.Invoke();
    }

    /// <summary>Starts the countdown again from its full length; only while it runs.</summary>
    public virtual void ResetRefreshTimer()
    {
        if (!_isTimerRunning) return;
        // On an active object a reset raises stop, start and then reset, and it also ends a pause.
        StopRefreshTimer();
        StartRefreshTimer(_refreshDuration);
        Log("刷新计时器已重置");
        OnTimerReset?.Invoke();
    }

    public void PauseRefreshTimer()
    {
        if (!_isTimerRunning || _isTimerPaused) return;
        _isTimerPaused = true;
        Log("刷新计时器已暂停");
    }

    public void ResumeRefreshTimer()
    {
        if (!_isTimerRunning || !_isTimerPaused) return;
        _isTimerPaused = false;
        Log("刷新计时器已恢复");
    }

    public TimerInfo GetTimerInfo() =>
        new(_isTimerRunning, _isTimerPaused, _refreshDuration, _currentTimerValue, _refreshDuration - _currentTimerValue);

    public void LogTimerStatus() => Log(string.Join("\n",
        "计时器状态详情:",
        $"- 运行中: {_isTimerRunning}",
        $"- 暂停中: {_isTimerPaused}",
        $"- 总时长: {_refreshDuration}秒",
        string.Format(CultureInfo.InvariantCulture, "- 剩余时间: {0:F1}秒", _currentTimerValue),
        string.Format(CultureInfo.InvariantCulture, "- 已用时间: {0:F1}秒", _refreshDuration - _currentTimerValue)));

    /// <summary>Counts a second down at once and then after each second of game time; at zero it refreshes and starts over.</summary>
    private IEnumerator Countdown()
    {
        while (_currentTimerValue > 0)
        {
            // While paused the coroutine keeps waking but takes nothing off, so a resume counts
            // from the next wake.
            if (!_isTimerPaused)
            {
                _currentTimerValue -= 1;
                UpdateTimerDisplay();
                OnTimerTick?.Invoke(_currentTimerValue);
                // A 60-second countdown logs at 50, 40 and so on down to 0.
                if (enableDebugLog && (int)Math.Round(_currentTimerValue) % 10 == 0)
                    Log(string.Format(CultureInfo.InvariantCulture, "计时器运行中，剩余时间: {0:F0}秒", _currentTimerValue));
            }
            yield return new WaitForSeconds(1f);
        }
        Log("计时器到期，执行自动刷新");
        RefreshAppGameItem();
        _currentTimerValue = _refreshDuration;
        // This bypasses StartRefreshTimer, so no stop or start event marks the new cycle. Keeping
        // the new handle lets StopRefreshTimer end it.
        _refreshTimerCoroutine = StartCoroutine(Countdown());
    }

    private void UpdateTimerDisplay()
    {
        if (!showTimerInUI || !timerDisplayText.IsAlive()) return;
        // A fractional length can end below zero: 2.5 counts 1.5, 0.5, -0.5, and the last shows as
        // 00:00.
        var remaining = Math.Max(0f, _currentTimerValue);
        timerDisplayText.text = string.Format(CultureInfo.InvariantCulture, "下次刷新: {0:00}:{1:00}",
            (int)Math.Floor(remaining / 60), (int)Math.Floor(remaining % 60));
    }
}
