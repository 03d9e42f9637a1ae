namespace Sandbox.CrossPromotion;

/// <summary>
/// The state the embedded backend starts with when the game runs on its own, chosen so that every
/// screen of the module can be reached on a fresh start: the game's own package may show, reports
/// are accepted, the promoted games include one the stand-in phone already has and one without a web
/// address, the next box waits only for rewarded adverts (so the red dot and the pop-up show), and
/// the points shop fills two pages with a free item, one out of stock and one too dear to redeem.
/// </summary>
public static class GameSeed
{
    /// <summary>A promoted game the stand-in phone reports as installed.</summary>
    public const string InstalledGame = "com.example.milkstack";

    public static CrossPromotionBackend Create()
    {
        var backend = new CrossPromotionBackend { AreaStatus = 0, StartingPoints = 100, StartingGameTimes = 2, BoxIntegrals = [10, 20, 30, 40, 50] };
        backend.Apps.Add(new AppEntry(2, "Another Game", true, "com.example.another"));
        backend.Games.Clear();
        backend.Games.AddRange(
        [
            new("Bean Runner", "com.example.beanrunner", "https://example.com/beanrunner", true, 200, 120, 40),
            new("Milk Stack", InstalledGame, "https://example.com/milkstack", true, 60, 140, 220),
            new("Foam Party", "com.example.foamparty", "", true, 230, 90, 150),
            new("Cup Tower", "com.example.cuptower", "https://example.com/cuptower", false, 90, 180, 110),
        ]);
        backend.Products.Clear();
        backend.Products.AddRange(
        [
            new(1, "Sticker", 0.99m, 0, 20),
            new(2, "Mug", 9.90m, 50, 3),
            new(3, "Apron", 19.50m, 80, 0),
            new(4, "Grinder", 49.00m, 400, 2),
            new(5, "Tote Bag", 12.00m, 60, 5),
            new(6, "Coaster", 3.50m, 20, 9),
            new(7, "Tumbler", 15.00m, 90, 4),
            new(8, "Beans", 8.00m, 40, 12),
            new(9, "Scale", 29.00m, 250, 1),
            new(10, "Kettle", 39.00m, 300, 2),
            new(11, "Cap", 11.00m, 70, 6),
            new(12, "Filter Set", 6.00m, 30, 8),
        ]);
        return backend;
    }

    /// <summary>Lists the game's own package first, with the module allowed to show.</summary>
    public static void ListOwnGame(CrossPromotionBackend backend, string ownPackage) =>
        backend.Read(() =>
        {
            backend.Apps.Insert(0, new AppEntry(1, "Brewline", false, ownPackage));
            return true;
        });
}
