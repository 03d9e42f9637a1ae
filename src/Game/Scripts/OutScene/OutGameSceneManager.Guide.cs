/*
 * Start enters the tutorial through beginnerguide while station 0 is locked. The later steps move
 * the GuideArrow target and the instruction text from one goal to the next. None checks that the
 * one before it ran, so callers must keep the order.
 */
using Engine.Core;
using Engine.UI;

/// <summary>The five tutorial steps: unlock the machine, unlock a table, pick up orders, serve them, done.</summary>
public sealed partial class OutGameSceneManager
{
    /// <summary>A first shop must be able to pay for its machine and first table.</summary>
    public const int TutorialMoneyFloor = 900;

    private void beginnerguide()
    {
        // Tops the balance up without ever lowering it: 899 becomes 900, while 900 or more stays.
        if (generalGameData.money <= TutorialMoneyFloor - 1) generalGameData.money = TutorialMoneyFloor;
        foreach (var hidden in guidelist) hidden.SetActive(false);
        coffeeShopArrow?.SetActive(true);
        UITutorial?.SetActive(true);
        arrow?.SetActive(true);
        GuideArrow.updateTarget(coffeeShopArrow?.transform);
    }

    public void guideTwo()
    {
        coffeeShopArrow?.SetActive(false);
        if (guidelist.Length > 0) guidelist[0].SetActive(true);
        tableArrow?.SetActive(true);
        SetInstruction("Unlock Table");
        GuideArrow.updateTarget(tableArrow?.transform);
    }

    public void guideThree()
    {
        tableArrow?.SetActive(false);
        SetInstruction("Pick up orders");
        GuideArrow.updateTarget(coffeeTable);
    }

    public void guideFour()
    {
        SetInstruction("Serve orders");
        // guideThree switched tableArrow off, but its transform still gives the arrow a position
        // to point at.
        GuideArrow.updateTarget(tableArrow?.transform);
    }

    public void guideFive()
    {
        foreach (var shown in guidelist) shown.SetActive(true);
        UITutorial?.SetActive(false);
        arrow?.SetActive(false);
        // Later starts read this flag to show the done object again.
        itemUnlockInfo.guide = true;
        done?.SetActive(true);
    }

    private void SetInstruction(string instruction)
    {
        // The instruction label is the second child, so a panel with fewer than two children is
        // left alone.
        if (UITutorial == null || UITutorial.transform.childCount < 2) return;
        if (UITutorial.transform.GetChild(1).GetComponent<Text>() is { } text) text.text = instruction;
    }
}
