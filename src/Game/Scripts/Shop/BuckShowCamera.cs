using System.Numerics;
using Engine.Core;

/// <summary>Moves the shop's preview camera before the model of the open tab.</summary>
public sealed class BuckShowCamera : Behaviour
{
    public static readonly Vector3 BuckView = new(0f, 0f, 203f);
    public static readonly Vector3 RecipeView = new(50f, 0f, 203f);
    public static readonly Vector3 HandView = new(100f, 0f, 203f);

    public void MoveToBuck() => transform.position = BuckView;
    public void MoveToRecipe() => transform.position = RecipeView;
    public void MoveToHand() => transform.position = HandView;
}
