using Engine.Navigation;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>What <see cref="CoffeeChainContent.Place"/> put into a scene: the references the coffee shop's manager and stations need.</summary>
public sealed record CoffeeChainStations(
    IngredientBox ingredientBox,
    Changer changer,
    CoffeeTable coffeeTable,
    EmployeeController staff,
    TableController[] tables,
    NavSurface floor);
