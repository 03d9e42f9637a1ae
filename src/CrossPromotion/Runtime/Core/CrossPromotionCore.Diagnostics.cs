using System.Globalization;
using Engine.Diagnostics;
using Engine.Timing;

namespace CrossPromotion.Core;

public sealed partial class CrossPromotionCore
{
    private const float MinimumDiagnosticsInterval = 1f;

    public bool enableMemoryDiagnostics;
    private float memoryDiagnosticsIntervalSeconds = 60f;
    private float _nextDiagnosticsLogTime;

    public bool EnableMemoryDiagnostics
    {
        get => enableMemoryDiagnostics;
        set => enableMemoryDiagnostics = value;
    }

    /// <summary>Seconds between memory lines; never below one.</summary>
    public float MemoryDiagnosticsIntervalSeconds
    {
        get => memoryDiagnosticsIntervalSeconds;
        set => memoryDiagnosticsIntervalSeconds = MathF.Max(MinimumDiagnosticsInterval, value);
    }

    public void LogMemoryDiagnostics()
    {
        try
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion][Diagnostics] GC内存: {0:0.00} MB", GC.GetTotalMemory(false) / 1048576.0));
        }
        catch (Exception e)
        {
            Debug.LogWarning("[CrossPromotion][Diagnostics] 日志输出异常: " + e.Message);
        }
    }

    private void LogMemoryWhenDue()
    {
        if (!enableMemoryDiagnostics || Time.unscaledTime < _nextDiagnosticsLogTime) return;
        _nextDiagnosticsLogTime = Time.unscaledTime + memoryDiagnosticsIntervalSeconds;
        LogMemoryDiagnostics();
    }
}
