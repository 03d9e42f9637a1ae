/*
 * Checks the component singleton through its life: adopting a component placed in the scene,
 * refusing a second one, answering after destruction, and making one when none exists. A game
 * fixture supplies the world and the frames. Destruction shows its effect only after a step, so
 * the tests step before they look at what is left.
 */
using BaseSpace;
using Engine.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.DroxAds.Base;

[Collection(ModuleStatics.Name)]
public sealed class MonoSingletonTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    // The instance is kept per class, so each test has a component class of its own.
    public sealed class PlacedIcon : MonoSingleton<PlacedIcon>;
    public sealed class DestroyedIcon : MonoSingleton<DestroyedIcon>;
    public sealed class MadeIcon : MonoSingleton<MadeIcon>;

    [Fact]
    public void The_first_component_stays_and_a_second_destroys_its_own_object()
    {
        PlacedIcon? first = null;
        _game.StartScene(_ =>
        {
            var parent = new GameObject("Canvas");
            var holder = new GameObject("Icon");
            // Starts under a parent so the null parent checked below shows that the singleton
            // moved its object to the root.
            holder.transform.SetParent(parent.transform);
            first = holder.AddComponent<PlacedIcon>();
        });
        Assert.Null(first!.transform.parent);
        Assert.Same(first, PlacedIcon.Instance);

        var copy = new GameObject("Icon copy").AddComponent<PlacedIcon>();
        _game.Step();

        // The message says that a duplicate singleton instance was detected and is being
        // destroyed.
        Assert.True(_game.Log.Contains("[MonoSingleton] 检测到重复的单例实例 'PlacedIcon'，销毁重复实例。"));
        Assert.False(copy.gameObject.IsAlive());
        Assert.True(first.IsAlive());
        Assert.Same(first, PlacedIcon.Instance);
        Assert.True(PlacedIcon.HasInstance);
    }

    [Fact]
    public void After_the_instance_is_destroyed_it_gives_none_until_reset()
    {
        DestroyedIcon? icon = null;
        _game.StartScene(_ => icon = new GameObject("Icon").AddComponent<DestroyedIcon>());
        EngineObject.Destroy(icon!.gameObject);
        _game.Step();

        Assert.True(DestroyedIcon.IsDestroy());
        // Once destroyed, the singleton answers null instead of quietly making a replacement,
        // which could bring objects back during teardown.
        Assert.False(DestroyedIcon.HasInstance);
        Assert.Null(DestroyedIcon.GetInstanceIfExists());
        Assert.Null(DestroyedIcon.Instance);
        // The message says the instance has already been destroyed and null is returned.
        Assert.True(_game.Log.Contains($"[MonoSingleton] Instance '{typeof(DestroyedIcon).FullName}' 已经被销毁，返回null。"));

        DestroyedIcon.ResetInstance();
        Assert.False(DestroyedIcon.IsDestroy());
        // The old icon is gone from the scene, so after the reset Instance has to make a new one.
        Assert.NotNull(DestroyedIcon.Instance);
    }

    [Fact]
    public void With_none_in_the_scene_Instance_makes_one_kept_across_loads()
    {
        _game.StartScene(_ => { });

        var made = MadeIcon.Instance!;
        Assert.Equal("(Singleton) MadeIcon", made.gameObject.name);
        Assert.Same(made, MadeIcon.Instance);

        // Loading a scene directly would clear ordinary objects; the made one has to come through
        // as the same instance.
        _game.World.LoadSceneNow(_game.World.SceneCatalog.Find(0)!);
        _game.Step();
        Assert.True(made.IsAlive());
        Assert.Same(made, MadeIcon.Instance);
    }
}
