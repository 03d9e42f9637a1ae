using System.Security.Cryptography;
using System.Text;

namespace Platform.Recording;

/// <summary>
/// A value that must never reach a log: service keys, event tokens, advert unit ids, receipts.
/// It is recorded as a mask that is equal for equal values within one run (so tests can tell
/// which token went out) but that cannot be turned back into the value: the mask is keyed
/// with a random key that lives only in memory.
/// </summary>
public static class Secret
{
    private static readonly byte[] RunKey = RandomNumberGenerator.GetBytes(32);

    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var digest = HMACSHA256.HashData(RunKey, Encoding.UTF8.GetBytes(value));
        return "secret:" + Convert.ToHexStringLower(digest, 0, 4);
    }

    /// <summary>The text with every occurrence of the value masked, for a log line that must carry the rest.</summary>
    public static string MaskIn(string text, string? value) =>
        string.IsNullOrEmpty(value) ? text : text.Replace(value, Mask(value), StringComparison.Ordinal);
}
