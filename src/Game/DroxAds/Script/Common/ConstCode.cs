public static class ConstCode
{
    /// <summary>Servers write media-type parameters with either the plain or the full-width semicolon.</summary>
    public static readonly string[] semicolonSeparator = [";", "；"];
}
