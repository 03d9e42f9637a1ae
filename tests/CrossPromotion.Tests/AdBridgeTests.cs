/*
 * Checks AdBridge, through which the module asks its host for reward adverts and diamonds. The
 * host's two providers are held statically, so the constructor and Dispose both clear them to keep
 * one test from affecting the next. Tests set the providers they need, call the bridge, and
 * compare what reached the host with the lines ModuleFixture logged.
 */
using CrossPromotion.Tests.Support;
using Engine.Diagnostics;

namespace CrossPromotion.Tests;

public sealed class AdBridgeTests : IDisposable
{
    private readonly ModuleFixture _module = new();

    public AdBridgeTests()
    {
        AdBridge.ConfigureShowRewardAd(null);
        AdBridge.ConfigureAddDiamonds(null);
    }

    public void Dispose()
    {
        AdBridge.ConfigureShowRewardAd(null);
        AdBridge.ConfigureAddDiamonds(null);
        _module.Dispose();
    }

    [Fact]
    public void Without_providers_a_reward_request_warns_once_and_never_succeeds_and_a_grant_warns_with_its_amount()
    {
        var succeeded = false;

        AdBridge.RequestRewardAd(() => succeeded = true);
        AdBridge.AddDiamonds(1000);

        Assert.False(succeeded);
        Assert.False(AdBridge.IsConfigured);
        // The whole log is compared, so a second warning or a different order would fail too.
        Assert.Equal(
            [(LogLevel.Warning, "[CrossPromotion] 未配置激励广告提供者，已忽略本次请求。"), (LogLevel.Warning, "[CrossPromotion] 未配置加钻提供者，忽略本次请求: +1000")],
            _module.Log.Lines);
    }

    [Fact]
    public void With_providers_the_success_action_and_the_amount_reach_the_host()
    {
        var succeeded = 0;
        var granted = new List<int>();
        // This provider reports success at once, so the count can be checked right after the
        // request.
        AdBridge.ConfigureShowRewardAd(onSuccess => onSuccess());
        AdBridge.ConfigureAddDiamonds(granted.Add);

        AdBridge.RequestRewardAd(() => succeeded++);
        AdBridge.AddDiamonds(1000);

        Assert.True(AdBridge.IsConfigured);
        Assert.Equal(1, succeeded);
        Assert.Equal([1000], granted);
        Assert.Empty(_module.Log.Lines);
    }

    /// <summary>
    /// The last row has no provider: an amount of 0 must stay silent there, although 1000 without a
    /// provider logs a warning.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    [InlineData(0, false)]
    public void A_grant_of_nothing_does_nothing_and_logs_nothing(int amount, bool withProvider)
    {
        var granted = new List<int>();
        if (withProvider) AdBridge.ConfigureAddDiamonds(granted.Add);

        AdBridge.AddDiamonds(amount);

        Assert.Empty(granted);
        Assert.Empty(_module.Log.Lines);
    }

    [Fact]
    public void A_failing_host_is_logged_and_does_not_reach_the_module()
    {
        AdBridge.ConfigureShowRewardAd(_ => throw new InvalidOperationException("no ad loaded"));
        AdBridge.ConfigureAddDiamonds(_ => throw new InvalidOperationException("save failed"));

        // An exception that escaped the bridge would fail the test at this call or the next.
        AdBridge.RequestRewardAd(() => { });
        AdBridge.AddDiamonds(5);

        // Failures are logged as errors with the exception's message, whereas a missing provider
        // is only a warning.
        Assert.Equal(
            [(LogLevel.Error, "[CrossPromotion] 调用激励广告失败: no ad loaded"), (LogLevel.Error, "[CrossPromotion] 加钻失败: save failed")],
            _module.Log.Lines);
    }
}
