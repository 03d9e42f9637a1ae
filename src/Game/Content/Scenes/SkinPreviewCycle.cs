/*
 * Runs a timer in Update that, every SecondsPerSkin, moves on to the next kind, advances that
 * kind's index in buckData, raises the matching event and calls Show to refresh the camera and the
 * texts. The indices live in the buckData object it is given, so other readers of that object see
 * the change. The fields have to be set before Start, which already reads them through Show.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Content.Templates.Skins;

namespace Game.Content.Scenes;

/// <summary>
/// Steps the skin preview through the cup skins, recipes and hands in turn, the way the win panel
/// previews a skin: change the chosen index, raise its skin event, put the camera before its model.
/// </summary>
internal sealed class SkinPreviewCycle : Behaviour
{
    private const float SecondsPerSkin = 2f;

    /// <summary>
    /// Views and both switches rely on the same order: 0 cup, 1 recipe, 2 hand.
    /// </summary>
    private static readonly string[] KindNames = ["Cup skin", "Recipe", "Hand"];
    private static readonly Vector3[] Views = [PreviewStageTemplate.CupView, PreviewStageTemplate.RecipeView, PreviewStageTemplate.HandView];

    public BuckData buckData = null!;
    public Camera previewCamera = null!;
    public Text kindText = null!;
    public Text nameText = null!;

    [RuntimeOnly] private float _shownFor;
    /// <summary>
    /// Start shows kind 0 without changing an index, so the first change makes this 1 and goes to
    /// the recipe, then 2 to the hand, then 3 % 3 = 0 to the cup.
    /// </summary>
    [RuntimeOnly] private int _step;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        _shownFor += Time.deltaTime;
        if (_shownFor < SecondsPerSkin) return;
        _shownFor = 0f;
        _step++;
        var kind = _step % KindNames.Length;
        switch (kind)
        {
            case 0:
                // The index is stored before the event so that listeners can read the new choice;
                // the remainder wraps the last entry to 0 and needs a list that isn't empty.
                buckData.curBuckIndex = (buckData.curBuckIndex + 1) % buckData.materials.Count;
                EventHandle.CallUpdateBuckSkinEvent();
                break;
            case 1:
                buckData.curRecipeIndex = (buckData.curRecipeIndex + 1) % buckData.recipeLv3.Count;
                EventHandle.CallUpdateRecipesEvent();
                break;
            default:
                buckData.curHandIndex = (buckData.curHandIndex + 1) % buckData.hand.Count;
                EventHandle.CallUpdateHandEvent();
                break;
        }
        Show(kind);
    }

    private void Show(int kind)
    {
        previewCamera.transform.position = Views[kind];
        kindText.text = KindNames[kind];
        var path = kind switch
        {
            0 => buckData.materials[buckData.curBuckIndex],
            1 => buckData.recipeLv3[buckData.curRecipeIndex],
            _ => buckData.hand[buckData.curHandIndex],
        };
        nameText.text = SkinName(path);
    }

    /// <summary>"models/recipe-cream-3" reads "Cream": the word after the kind.</summary>
    private static string SkinName(string path)
    {
        var words = Path.GetFileName(path).Split('-');
        // A name without a dash has a single word, which is then used itself.
        var word = words.Length > 1 ? words[1] : words[0];
        return CultureInfo.InvariantCulture.TextInfo.ToTitleCase(word);
    }
}
