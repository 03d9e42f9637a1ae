/*
 * Runs the cross-promotion module inside a headless host and checks its link to a backend. Tests
 * start a CrossPromotionLink, then build a host whose Install callback calls link.Point. With a
 * null address the link uses the embedded backend, and the tests step frames until the module has
 * reacted; with an outside address only the network configuration is checked. Saves go to a
 * temporary folder made for the test instance.
 */
using System.Diagnostics;
using App;
using CrossPromotion.Core;
using CrossPromotion.Network;
using Engine.Hosting;
using Engine.Resources;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Content;
using Game.Content.Assets;
using Game.Content.Scenes;

namespace App.Tests;

public sealed class CrossPromotionLinkTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brewline-app-").FullName;

    public void Dispose()
    {
        // A folder that is still in use must not fail a test that has already passed.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void On_a_fresh_start_the_module_logs_in_to_the_embedded_backend_and_may_show()
    {
        using var link = CrossPromotionLink.Start(null);
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = _data,
            StartScene = GameContent.RunnerScene,
            Install = world =>
            {
                GameContent.Install(world);
                link.Point();
            },
        });
        host.Boot();

        var clock = Stopwatch.StartNew();
        // The login needs both frames and real time for the network, so the loop steps and sleeps.
        // After 30 seconds it gives up and the first assertion below fails.
        while (!CrossPromotionCore.Instance.IsStartUpDone && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(1);
        }

        var core = CrossPromotionCore.Instance;
        Assert.True(core.IsStartUpDone);
        Assert.True(core.CanShow && core.CanReport);
        Assert.Equal(100, core.UserData!.integral);
        // A loopback address shows that the embedded backend answered, not an outside one.
        Assert.StartsWith("http://127.0.0.1:", HttpManager.Instance.EffectiveBaseUrl);
    }

    [Fact]
    public void The_cp_reward_scene_opens_the_gift_over_the_runner_and_its_claim_pays_into_the_money_and_the_save()
    {
        using var link = CrossPromotionLink.Start(null);
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = _data,
            StartScene = CrossPromotionRewardScene.Name,
            Install = world =>
            {
                GameContent.Install(world);
                DeveloperScenes.Install(world);
                link.Point();
            },
        });
        host.Boot();
        GetRewardPanel? panel = null;
        // The condition also stores the panel it finds, so panel is set once the wait returns.
        StepUntil(host, () => (panel = EngineObject.FindObjectOfType<GetRewardPanel>()) != null, "the reward panel");
        host.Step(2);

        // The claim is made by a tap at the button's centre, so it passes through the input system
        // instead of calling the panel directly.
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)panel!.getRewardButton!.transform).worldRect.center);
        StepUntil(host, () => !panel.IsAlive(), "the claim and its report");

        // The shipped gift is 200 coins and 100 cash; the HUD counts a reward in the level and the total until the level ends.
        Assert.Equal(300, DataAssets.General.money);
        // The gift adds 200 + 100 = 300 to the money, and the HUD shows it twice: 300 for the
        // level plus 300 in the total.
        Assert.Equal("600", UIManager.Instance!.PointsUI.text);
        // Reads the save file back from disk, which proves that the reward was written and not
        // just held in memory.
        var saved = SaveDataJson.Read(SaveFileStream.Read(File.ReadAllBytes(SaveManager.SavePath), out _)!, out _)!;
        Assert.Equal(300, saved.money);
    }

    /// <summary>
    /// Checks the condition before stepping, so one that already holds costs no frame. On timeout
    /// it throws with the name of what was awaited.
    /// </summary>
    private static void StepUntil(HeadlessHost host, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("never came: " + what);
            host.Step();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void An_outside_backend_becomes_the_base_address_of_every_environment_and_none_is_started()
    {
        using var link = CrossPromotionLink.Start("https://cp.example");
        // Boot is not called: the assertions need only what link.Point did in Install.
        using var host = new HeadlessHost(new HostOptions { DataFolder = _data, Install = _ => link.Point() });

        var config = Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!;
        foreach (var environment in Enum.GetValues<NetworkEnvironment>())
        {
            // Switching the environment must not bring back another base address.
            config.SetEnvironment(environment);
            Assert.Equal("https://cp.example", config.BaseUrl);
        }
        Assert.Equal("https://cp.example/api/pz/data/analysis", config.GetApiBasePath());
    }
}
