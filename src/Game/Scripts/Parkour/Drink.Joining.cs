using System.Numerics;
using Engine.Diagnostics;

// Joining the carried stack: a row of cups along the running direction, bottom cup first.
public sealed partial class Drink
{
    /// <summary>Distance along z between neighbouring cups of the stack.</summary>
    public const float StackSpacing = 1.3f;

    private void JoinAsFirst(List<Drink> stack)
    {
        stack.Add(this);
        transform.SetParent(playerController.player.playerStack.transform);
        transform.localPosition = Vector3.Zero;
        Debug.Log(FormatPosition(transform.localPosition));
        drinkType = DrinkType.inStack;
        playerController.isPickedUp = true;
        gameManager.AddPoints(cupPoint, gameObject);
        isCatch = false;
    }

    /// <summary>A loose cup touched by this carried cup joins on top of the stack.</summary>
    private void JoinOnTop(Drink loose, List<Drink> stack)
    {
        var touching = transform.localPosition;
        loose.transform.SetParent(playerController.player.playerStack.transform);
        loose.transform.localPosition = new Vector3(touching.X, touching.Y, stack.Count * StackSpacing);
        stack.Add(loose);
        (loose.swayX, loose.swayVelocity) = (loose.transform.position.X, 0f);
        loose.drinkType = DrinkType.inStack;
        playerController.isPickedUp = true;
        loose.isCatch = false;
        gameManager.AddPoints(loose.cupPoint, gameObject);
    }

    private static string FormatPosition(Vector3 p) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
}
