using System.Numerics;
using Engine.Core;

/// <summary>
/// Puts the chosen hand model on the runner's hand. The holder keeps two fixed children; the hand
/// model is always the third.
/// </summary>
public sealed class PlayerSkin : Behaviour
{
    private const int FixedChildren = 2;
    private static readonly Vector3 ModelTurn = new(0f, 180f, 0f);

    public BuckData buckData = null!;
    public GameObject handParent = null!;

    protected override void OnEnable() => EventHandle.updateHand += ChangeHandSkin;
    protected override void OnDisable() => EventHandle.updateHand -= ChangeHandSkin;

    protected override void Start() => ChangeHandSkin();

    public void ChangeHandSkin()
    {
        var model = SkinChoice.Model(buckData.hand, buckData.curHandIndex, "hand");
        if (model == null) return;
        // Every model past the fixed children goes, not only the third: several changes in one
        // frame (a preview raised and restored) would otherwise leave a hand for each.
        SkinModels.Clear(handParent.transform, FixedChildren);
        SkinModels.Put(model, handParent.transform, ModelTurn);
    }
}
