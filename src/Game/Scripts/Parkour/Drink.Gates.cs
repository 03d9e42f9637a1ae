/*
 * Changes a cup's liquid, parts or level model when OnTriggerEnter matches a gate's tag. That
 * switch also holds the conditions, such as level 0 for liquids and HasPartToShow before ShowPart,
 * so these methods rely on being called through it. Each change that takes effect ends in
 * AddGatePoints.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;

// The gates that fill and dress a carried cup; each adds its points to the cup and to the run.
public sealed partial class Drink
{
    private const int CoffeePoints = 1;
    private const int MilkPoints = 2;
    private const int DressingPoints = 3;
    private const int DoorPoints = 2;
    private const int TopDrinkLevel = 2;

    // Inside each level model, under its first child's first child.
    private const int LidChild = 1;
    private const int SleeveChild = 2;

    private const int CoffeeLook = 0;
    private const int MilkLook = 1;
    private const int MixLook = 2;

    private void PourCoffee()
    {
        // Each liquid counts once per cup, whatever the order: coffee then milk gives 1 + 2 points
        // and ends as mix, and a second coffee gate changes nothing.
        if (isCoffeeCollisionHandled) return;
        isCoffeeCollisionHandled = true;
        switch (liquidState)
        {
            case LiquidState.none: Fill(LiquidState.coffee, CoffeeLook, CoffeePoints); break;
            case LiquidState.milk: Fill(LiquidState.mix, MixLook, CoffeePoints); break;
        }
    }

    private void PourMilk()
    {
        if (isMilkCollisionHandled) return;
        isMilkCollisionHandled = true;
        switch (liquidState)
        {
            case LiquidState.none: Fill(LiquidState.milk, MilkLook, MilkPoints); break;
            case LiquidState.coffee: Fill(LiquidState.mix, MixLook, MilkPoints); break;
        }
    }

    private void Fill(LiquidState state, int look, int points)
    {
        liquidState = state;
        for (var i = 0; i < liquid.Count; i++) liquid[i].SetActive(i == look);
        AddGatePoints(points);
    }

    /// <summary>True when the current level's model has that part and it is not shown yet.</summary>
    private bool HasPartToShow(int child) => ModelPart(child) is { activeSelf: false };

    private void ShowPart(int child)
    {
        // The null-forgiving access holds because HasPartToShow has just found this part on the
        // same level's model.
        ModelPart(child)!.SetActive(true);
        AddGatePoints(DressingPoints);
    }

    private void AddFoam()
    {
        foam.SetActive(true);
        AddGatePoints(DressingPoints);
    }

    private void PassDoor()
    {
        if (drinkLevel == TopDrinkLevel) return;
        // drinkLevel indexes the models, so the old one is hidden before the step and the new one
        // shown after it. Lid and sleeve gates then look at the new model's parts.
        type[drinkLevel].SetActive(false);
        drinkLevel++;
        type[drinkLevel].SetActive(true);
        transform.ScaleTo(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
        AddGatePoints(DoorPoints);
    }

    private void AddGatePoints(int points)
    {
        // Both totals move together because hazards later subtract cupPoint from the run: a cup
        // starting at 1 with coffee and a lid takes 5 back.
        cupPoint += points;
        gameManager.AddPoints(points, gameObject);
    }

    private GameObject? ModelPart(int child)
    {
        var holder = type[drinkLevel].transform;
        if (holder.childCount > 0 && holder.GetChild(0).childCount > 0)
        {
            holder = holder.GetChild(0).GetChild(0);
            if (holder.childCount > child) return holder.GetChild(child).gameObject;
        }
        // A null result makes HasPartToShow false, so the gate then gives neither points nor
        // feedback.
        Debug.LogWarning($"cup model \"{type[drinkLevel].name}\" has no part {child} under its first child's first child");
        return null;
    }
}
