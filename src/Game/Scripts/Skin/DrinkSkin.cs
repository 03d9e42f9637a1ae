using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;

/// <summary>
/// Dresses a cup in the chosen skins: the cup material on its body and the recipe's models on its
/// level 2 and level 3 models. It follows the skin events only while enabled, so a cup that was
/// disabled during a change keeps its old look until the next one.
/// </summary>
public sealed class DrinkSkin : Behaviour
{
    private static readonly WaitForSeconds LidCheckWait = new(0.1f);

    public BuckData buckData = null!;

    /// <summary>The body of the level 1 model, which wears the cup material.</summary>
    public MeshRenderer lv1 = null!;

    public GameObject lv2Parent = null!;
    public GameObject lv3Parent = null!;

    /// <summary>The cup model's root; its lid lies at children 0, 0, 1 below it.</summary>
    public GameObject type = null!;

    // Made once, so a cup that leaves play (sold, dropped) makes no handler to stop following the events.
    [RuntimeOnly] private Action? _onBuckSkin;
    [RuntimeOnly] private Action? _onRecipes;

    protected override void OnEnable()
    {
        EventHandle.updateBuckSkin += _onBuckSkin ??= ChangeBuckSkin;
        EventHandle.updateRecipes += _onRecipes ??= OnRecipesChanged;
    }

    protected override void OnDisable()
    {
        if (_onBuckSkin != null) EventHandle.updateBuckSkin -= _onBuckSkin;
        if (_onRecipes != null) EventHandle.updateRecipes -= _onRecipes;
    }

    protected override void Start()
    {
        ChangeBuckSkin();
        ChangeRecipesSkin();
    }

    public void ChangeBuckSkin()
    {
        var material = SkinChoice.Material(buckData);
        if (material != null) lv1.material = material;
    }

    public void ChangeRecipesSkin()
    {
        var index = buckData.curRecipeIndex;
        // Both models are found before anything is taken away, so a bad entry leaves the old recipe in place.
        var level2 = SkinChoice.Model(buckData.recipeLv2, index, "recipeLv2");
        var level3 = SkinChoice.Model(buckData.recipeLv3, index, "recipeLv3");
        if (level2 == null || level3 == null) return;
        SkinModels.Clear(lv2Parent.transform, 0);
        SkinModels.Clear(lv3Parent.transform, 0);
        SkinModels.Put(level2, lv2Parent.transform, Vector3.Zero);
        SkinModels.Put(level3, lv3Parent.transform, Vector3.Zero);
    }

    private void OnRecipesChanged()
    {
        ChangeRecipesSkin();
        StartCoroutine(SwitchLidOn());
    }

    // The lid is switched on until it shows, checked every 0.1 s: while its model is hidden it cannot show yet.
    private IEnumerator SwitchLidOn()
    {
        yield return LidCheckWait;
        var lid = Lid();
        if (lid == null) yield break;
        if (!lid.activeInHierarchy) StartCoroutine(SwitchLidOn());
        lid.SetActive(true);
    }

    private GameObject? Lid()
    {
        var body = type.transform.childCount > 0 ? type.transform.GetChild(0) : null;
        var parts = body is { childCount: > 0 } ? body.GetChild(0) : null;
        if (parts is { childCount: > 1 }) return parts.GetChild(1).gameObject;
        Debug.LogError($"skin display: the cup model \"{type.name}\" has no lid at children 0, 0, 1");
        return null;
    }
}
