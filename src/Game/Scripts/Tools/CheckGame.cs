/*
 * Fills the label once, in Start, from the data the two managers hold, so later changes to those
 * values do not show.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>A developer label in the runner scene showing the main saved values as the level starts.</summary>
public sealed class CheckGame : Behaviour
{
    public Text info = null!;
    public GeneralGameData? GeneralGameData;
    public BuckData? BuckData;

    protected override void Start()
    {
        if (GameManager.Instance is not { } run || UIManager.Instance is not { } ui)
        {
            Debug.LogWarning("CheckGame: the runner's GameManager and UIManager are not in this scene; the label stays as it is");
            return;
        }
        // Overwrites whatever the public field held before, as the next line does for the skin
        // data.
        var data = GeneralGameData = run.generalGameData;
        var skins = BuckData = ui.buckData;
        // Money 120, box 3 and level 5 begin the text as "Money:120Box:3 Num:5 ".
        info.text = $"Money:{data.money}Box:{data.box} Num:{data.levelNum} " +
                    $"CurIndex,Buck:{skins.curBuckIndex},Hand:{skins.curHandIndex},Recipe:{skins.curRecipeIndex}";
    }
}
