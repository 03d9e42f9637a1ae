namespace CrossPromotion.Network;

public static class UrlJoin
{
    /// <summary>Joins two address parts with exactly one "/" at the seam; an empty side gives the other unchanged.</summary>
    public static string CombineUrl(string? left, string? right)
    {
        if (string.IsNullOrEmpty(left)) return right ?? "";
        if (string.IsNullOrEmpty(right)) return left;
        return left.TrimEnd('/') + "/" + right.TrimStart('/');
    }
}
