/*
 * Builds the small scene the finish tests run in and gives access to its main objects. Start
 * registers the templates and the scene with the host, and Build then fills the scene with the
 * manager, HUD, road, cups, finish stage and player rig. The lookups work only once that scene
 * exists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scenes;
using Game.Content.Hud;
using Game.Content.Templates.Finish;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Finish;

/// <summary>
/// A short straight track on the headless host: the runner rig, a row of loose cups on its line,
/// and the finish line with the bonus stage a little way ahead.
/// </summary>
internal sealed class FinishTrack(GameFixture game, GeneralGameData data)
{
    public const float FinishZ = 20f;

    public HeadlessHost Start(int cups)
    {
        var host = game.Start(world =>
        {
            RunnerTemplates.Register(world);
            FinishTemplates.Register(world);
            world.SceneCatalog.Add(0, "Finish track", scene => Build(scene, cups));
        });
        return host;
    }

    /// <summary>
    /// Looked up afresh on each use and throws when missing, so a scene that was not built fails
    /// with a clear message.
    /// </summary>
    public PlayerController Runner => PlayerController.Instance ?? throw new InvalidOperationException("no runner");
    public GameManager Run => GameManager.Instance ?? throw new InvalidOperationException("no game manager");
    public PlayerBonusTrigger End => Find<PlayerBonusTrigger>();
    public BuckJumpTrigger Entry => Find<BuckJumpTrigger>();

    private void Build(Scene scene, int cups)
    {
        var run = new GameObject("Game manager").AddComponent<GameManager>();
        // The test's own data object is used, so the test can read the results from it.
        run.generalGameData = data;
        RunnerTemplates.PlaceEffects(run);
        RunnerHud.Build(run, out _);
        new GameObject("Level").AddComponent<LevelManager>();
        // Adds to the position the template already has, laying four road pieces end to end.
        for (var i = 0; i < 4; i++) Spawn(RunnerTemplates.Road).transform.position += new Vector3(0f, 0f, i * RoadTemplate.Length);
        // Cups stand at 1, 2.2, 3.4 and so on. Twelve reach 14.2, and more than 16 would pass the
        // finish line at 20.
        for (var i = 0; i < cups; i++) Spawn(RunnerTemplates.Cup).transform.position = new Vector3(0f, 0f, 1f + 1.2f * i);
        FinishTemplates.PlaceWithBonusStage().transform.position = new Vector3(0f, 0f, FinishZ);
        Spawn(RunnerTemplates.PlayerRig);
    }

    private static GameObject Spawn(string template) => EngineObject.Instantiate(Resources.Load<GameObject>(template)!);

    /// <summary>
    /// Throws with the type's name instead of returning null, so a missing object is named where it
    /// is asked for.
    /// </summary>
    private static T Find<T>() where T : Component =>
        EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");
}
