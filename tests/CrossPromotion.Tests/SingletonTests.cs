/*
 * Tests how CP_MonoSingleton finds or creates its instance and what survives a scene load, using
 * ProbeManager as the concrete type. Objects that belong to the first scene are made in the
 * callback given to ModuleFixture, so they exist before Instance is first read. LoadSecondScene
 * then shows which instances are kept.
 */
using CrossPromotion.Core;
using CrossPromotion.Tests.Support;
using Engine.Core;

namespace CrossPromotion.Tests;

public sealed class ProbeManager : CP_MonoSingleton<ProbeManager>
{
    /// <summary>
    /// Counts Awake calls, so a test can tell that the instance was made only once.
    /// </summary>
    public int wakes;
    protected override void Awake() => wakes++;
}

public sealed class SingletonTests
{
    [Fact]
    public void Without_a_scene_object_one_is_created_named_after_the_type_and_kept_across_loads()
    {
        using var module = new ModuleFixture();

        var first = ProbeManager.Instance;

        Assert.Equal("(singleton) CrossPromotion.Tests.ProbeManager", first.gameObject.name);
        Assert.Equal(1, first.wakes);
        Assert.Same(first, ProbeManager.Instance);
        module.LoadSecondScene();
        Assert.True(first.IsAlive());
        Assert.Same(first, ProbeManager.Instance);
    }

    [Fact]
    public void A_scene_object_is_found_first_come_and_not_kept_so_a_new_one_is_made_after_its_scene_goes()
    {
        ProbeManager? placedFirst = null, placedSecond = null;
        using var module = new ModuleFixture(_ =>
        {
            // Creation order decides: Instance returns the first placed object, and the second is
            // left alive instead of being destroyed as a duplicate.
            placedFirst = new GameObject("placed A").AddComponent<ProbeManager>();
            placedSecond = new GameObject("placed B").AddComponent<ProbeManager>();
        });

        Assert.Same(placedFirst, ProbeManager.Instance);
        Assert.True(placedSecond.IsAlive());

        module.LoadSecondScene();

        Assert.False(placedFirst.IsAlive());
        var made = ProbeManager.Instance;
        Assert.StartsWith("(singleton) ", made.gameObject.name);
        // The flag stays up after a replacement has been made, so IsDestroy does not tell whether
        // a usable instance exists.
        Assert.True(ProbeManager.IsDestroy(), "the destroyed scene objects raised the quit flag");
        module.LoadSecondScene();
        Assert.True(made.IsAlive(), "the made one is kept although the quit flag is up");
    }

    [Fact]
    public void An_inactive_scene_object_is_not_found()
    {
        ProbeManager? hidden = null;
        using var module = new ModuleFixture(_ =>
        {
            var holder = new GameObject("hidden");
            // The holder is switched off before the component is added, so the component is never
            // active; the search passes over it and Instance supplies another object.
            holder.SetActive(false);
            hidden = holder.AddComponent<ProbeManager>();
        });

        Assert.NotSame(hidden, ProbeManager.Instance);
    }
}
