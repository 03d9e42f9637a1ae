/*
 * Checks the hand model that PlayerSkin places under its holder, after the two fixed children
 * "Shadow" and "Grip". A test sets curHandIndex and then raises the hand event. The new model is
 * added at once and the old one is hidden at once, but the old one leaves the holder only when a
 * frame runs, so the order of events, steps and asserts matters.
 */
using Engine.Core;
using Game.Content.Assets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Skins;

/// <summary>The runner's hand holder: two fixed children, then the chosen hand model.</summary>
public sealed class PlayerSkinTests : IDisposable
{
    private readonly GameFixture _game = new();
    private PlayerSkin _skin = null!;

    public PlayerSkinTests()
    {
        SkinScene.Start(_game, _ => _skin = SkinScene.Spawn(RunnerTemplates.PlayerRig).GetComponentInChildren<PlayerSkin>()!);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static BuckData Buck => DataAssets.Buck;
    private GameObject Holder => _skin.handParent;

    [Fact]
    public void A_holder_with_only_its_fixed_children_gets_the_hand_as_its_third_child_turned_half_round()
    {
        // Compares the full list of children in order, so a leftover model or a lost fixed child
        // fails too.
        Assert.Equal(["Shadow", "Grip", SkinScene.CopyName(Buck.hand[0])], SkinScene.Models(Holder));
        var model = Holder.transform.GetChild(2);
        Assert.Equal(System.Numerics.Vector3.Zero, model.localPosition);
        Assert.Equal(180f, model.localEulerAngles.Y, 3);
    }

    [Fact]
    public void Repeated_previews_in_one_frame_leave_one_hand_model_the_one_restored()
    {
        // The win panel previews each hand that unlocks: set the index, raise, put the old index back.
        foreach (var preview in new[] { 1, 2, 3 })
        {
            // Three previews raise six changes before any frame runs; only the hand of the last
            // one, index 0, may remain.
            Buck.curHandIndex = preview;
            EventHandle.CallUpdateHandEvent();
            Buck.curHandIndex = 0;
            EventHandle.CallUpdateHandEvent();
        }
        _game.Step();

        Assert.Equal(["Shadow", "Grip", SkinScene.CopyName(Buck.hand[0])], SkinScene.Models(Holder));
    }

    [Fact]
    public void The_model_being_replaced_is_hidden_at_once_so_two_hands_never_show_together()
    {
        var old = Holder.transform.GetChild(2).gameObject;
        Buck.curHandIndex = 1;
        EventHandle.CallUpdateHandEvent();

        Assert.False(old.activeSelf);
        // The new hand is child 3 because the old one still occupies place 2 until the next frame.
        Assert.True(Holder.transform.GetChild(3).gameObject.activeInHierarchy);
        _game.Step();
        Assert.False(old.IsAlive());
        Assert.Equal(["Shadow", "Grip", SkinScene.CopyName(Buck.hand[1])], SkinScene.Models(Holder));
    }
}
