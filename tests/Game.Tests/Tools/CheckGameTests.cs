/*
 * Puts a CheckGame component beside a Text and reads the label after one frame. One test runs
 * inside the runner scene of HudFixture, the other in an empty scene where the managers it reads
 * from are absent.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Hud;
using Game.Tests.Support;

namespace Game.Tests.Tools;

/// <summary>The developer label of the saved values.</summary>
public sealed class CheckGameTests
{
    private static Text AddLabel()
    {
        var owner = GameObject.Create<RectTransform>("CheckGame");
        var label = owner.AddComponent<Text>();
        // A marker text: still finding it after a step proves that CheckGame wrote nothing.
        label.text = "unset";
        owner.AddComponent<CheckGame>().info = label;
        return label;
    }

    [Fact]
    public void In_the_runner_it_shows_money_boxes_level_and_the_chosen_skins()
    {
        using var hud = new HudFixture(data =>
        {
            data.money = 120;
            data.box = 3;
            data.levelNum = 4;
        });
        // The three indexes differ, so a mix-up between buck, hand and recipe would change the
        // expected text.
        hud.Buck.curBuckIndex = 2;
        hud.Buck.curHandIndex = 1;
        hud.Buck.curRecipeIndex = 0;

        var label = AddLabel();
        hud.Step();

        Assert.Equal("Money:120Box:3 Num:4 CurIndex,Buck:2,Hand:1,Recipe:0", label.text);
    }

    [Fact]
    public void Outside_the_runner_it_warns_and_leaves_the_label()
    {
        using var game = new GameFixture();
        game.StartScene(_ => { });
        var label = AddLabel();
        game.Step();

        Assert.Equal("unset", label.text);
        Assert.True(game.Log.Contains("CheckGame: the runner's GameManager and UIManager are not in this scene"));
    }
}
