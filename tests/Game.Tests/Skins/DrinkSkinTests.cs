/*
 * Checks how the runner's cup takes its look from DataAssets.Buck. A new cup reads the chosen
 * indices when it is spawned; a cup already in play changes when an EventHandle event is raised,
 * so the tests set an index first and raise the event after it. The cup skin sets the material of
 * the first level, while the recipe puts one model under each of the second and third. Two cups
 * are spawned for every test, so that one can be disabled while the other keeps following events.
 * Models are counted after a frame has run, when replaced ones are gone.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Content.Assets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Skins;

/// <summary>The runner's cup wearing the chosen cup skin and recipe, and following the skin events.</summary>
public sealed class DrinkSkinTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly List<GameObject> _cups = [];

    /// <summary>
    /// Both cups are spawned in the callback of SkinScene.Start, and their order gives the index
    /// that Skin() takes.
    /// </summary>
    public DrinkSkinTests() => SkinScene.Start(_game, _ =>
    {
        _cups.Add(SkinScene.Spawn(RunnerTemplates.Cup));
        _cups.Add(SkinScene.Spawn(RunnerTemplates.Cup));
    });

    public void Dispose() => _game.Dispose();

    private static BuckData Buck => DataAssets.Buck;
    private DrinkSkin Skin(int cup = 0) => _cups[cup].GetComponent<DrinkSkin>()!;
    /// <summary>
    /// Looks the material up by the path in the asset list. The tests compare by reference, so a
    /// cup has to wear the registered material itself, not a copy.
    /// </summary>
    private static Material CupMaterial(int index) => SkinMaterials.Current.Find(Buck.materials[index])!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    public void A_new_cup_wears_the_chosen_material_on_its_first_level_and_the_recipe_on_its_second_and_third(int cupSkin, int recipe)
    {
        Buck.curBuckIndex = cupSkin;
        Buck.curRecipeIndex = recipe;
        // Spawned after the indices are set and without raising an event, so the cup must read the
        // current choice on its own.
        var cup = SkinScene.Spawn(RunnerTemplates.Cup);
        _game.Step();

        var levels = cup.GetComponent<Drink>()!.type;
        var skin = cup.GetComponent<DrinkSkin>()!;
        Assert.Same(levels[0].transform.GetChild(0).GetChild(0).GetChild(0).GetComponent<MeshRenderer>(), skin.lv1);
        Assert.Same(CupMaterial(cupSkin), skin.lv1.material);
        Assert.Same(levels[1].transform, skin.lv2Parent.transform.parent);
        Assert.Same(levels[2].transform, skin.lv3Parent.transform.parent);
        Assert.Equal([SkinScene.CopyName(Buck.recipeLv2[recipe])], SkinScene.Models(skin.lv2Parent));
        Assert.Equal([SkinScene.CopyName(Buck.recipeLv3[recipe])], SkinScene.Models(skin.lv3Parent));
    }

    [Fact]
    public void A_cup_leaving_and_rejoining_play_follows_the_events_again_and_allocates_nothing()
    {
        _game.Step();
        void LeaveAndRejoin(int times)
        {
            for (var i = 0; i < times; i++)
            {
                Skin(1).enabled = false;
                Skin(1).enabled = true;
            }
        }
        // Runs the toggling a few times first, so that one-time costs do not count in the
        // measurement below.
        LeaveAndRejoin(10);

        // Enabling and disabling subscribe and unsubscribe the cup; creating a new delegate each
        // time would show up here as an allocation.
        Assert.Equal(0, Allocations.Fewest(() => LeaveAndRejoin(1000)));

        Buck.curBuckIndex = 2;
        // Shows that the cup is still subscribed after all the toggling; otherwise it would keep
        // its old material.
        EventHandle.CallUpdateBuckSkinEvent();
        Assert.Same(CupMaterial(2), Skin(1).lv1.material);
    }

    [Fact]
    public void A_cup_disabled_while_the_cup_skin_changes_keeps_its_old_material_until_the_next_change()
    {
        _game.Step();
        Skin(1).enabled = false;

        Buck.curBuckIndex = 2;
        EventHandle.CallUpdateBuckSkinEvent();
        // Enabling the cup does not catch up on the missed event. Cup 0 has material 2 while cup 1
        // still has material 0, until the change to 4 reaches both.
        Skin(1).enabled = true;

        Assert.Same(CupMaterial(2), Skin(0).lv1.material);
        Assert.Same(CupMaterial(0), Skin(1).lv1.material);
        Buck.curBuckIndex = 4;
        EventHandle.CallUpdateBuckSkinEvent();
        Assert.Same(CupMaterial(4), Skin(1).lv1.material);
    }

    [Fact]
    public void Two_recipe_changes_in_one_frame_leave_one_model_per_level_the_last_chosen()
    {
        _game.Step();
        Buck.curRecipeIndex = 1;
        EventHandle.CallUpdateRecipesEvent();
        Buck.curRecipeIndex = 2;
        // Raised before a frame has run since the first change, so the second change must also
        // clear the models the first one added.
        EventHandle.CallUpdateRecipesEvent();
        _game.Step();

        Assert.Equal([SkinScene.CopyName(Buck.recipeLv2[2])], SkinScene.Models(Skin().lv2Parent));
        Assert.Equal([SkinScene.CopyName(Buck.recipeLv3[2])], SkinScene.Models(Skin().lv3Parent));
    }

    [Fact]
    public void A_recipe_change_switches_the_lid_on_a_tenth_of_a_second_later()
    {
        _game.Step();
        var lid = Skin().type.transform.GetChild(0).GetChild(0).GetChild(1).gameObject;
        Assert.False(lid.activeSelf);

        EventHandle.CallUpdateRecipesEvent();
        // The lid is still off after 0.05 s. The next step brings the total to 0.15 s, past the
        // tenth of a second.
        _game.Host.StepSeconds(0.05f);
        Assert.False(lid.activeSelf);
        _game.Host.StepSeconds(0.1f);
        Assert.True(lid.activeInHierarchy);
    }

    /// <summary>
    /// Each row has one bad index: 7 is one past the last cup material, -1 is below the first, and
    /// 3 is one past the last recipe. The other index stays at a valid 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    public void A_choice_outside_the_lists_logs_an_error_and_the_cup_keeps_its_look(int cupSkin, int recipe)
    {
        _game.Step();
        Buck.curBuckIndex = cupSkin;
        Buck.curRecipeIndex = recipe;
        EventHandle.CallUpdateBuckSkinEvent();
        EventHandle.CallUpdateRecipesEvent();
        _game.Step();

        Assert.Contains(_game.Log.Lines, e => e.Level == LogLevel.Error && e.Message.StartsWith("skin display:", StringComparison.Ordinal));
        Assert.Same(CupMaterial(0), Skin().lv1.material);
        Assert.Equal([SkinScene.CopyName(Buck.recipeLv2[0])], SkinScene.Models(Skin().lv2Parent));
    }

    [Fact]
    public void An_empty_entry_or_an_unknown_material_logs_an_error_and_the_cup_keeps_its_look()
    {
        _game.Step();
        // Both indices lie inside the list, so it is the entry that fails: one has no path, the
        // other a path with no material behind it. Each logs its own message.
        Buck.materials[1] = "";
        Buck.materials[2] = "materials/none";
        foreach (var index in new[] { 1, 2 })
        {
            Buck.curBuckIndex = index;
            EventHandle.CallUpdateBuckSkinEvent();
        }

        Assert.True(_game.Log.Contains("skin display: materials[1] is empty"));
        Assert.True(_game.Log.Contains("skin display: no cup material is registered at \"materials/none\""));
        Assert.Same(CupMaterial(0), Skin().lv1.material);
    }
}
