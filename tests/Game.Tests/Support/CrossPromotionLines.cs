namespace Game.Tests.Support;

/// <summary>
/// Log lines of the cross-promotion module. Each runner start brings the module up, and with no
/// backend in these tests its start-up logs its failed calls; tests of other parts leave them out.
/// </summary>
public static class CrossPromotionLines
{
    private static readonly string[] Prefixes = ["[HttpManager] ", "[HttpHandler] ", "[CrossPromotion] ", "Failed to "];

    public static bool IsFromModule(string message) => Prefixes.Any(message.StartsWith);
}
