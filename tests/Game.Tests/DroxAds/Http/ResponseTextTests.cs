/*
 * Checks how a reply's bytes become text and which headers a request is created with, all on
 * in-memory messages without a server. The encoding is first chosen from the Content-Type header,
 * and decoding then lets a byte order mark in the body overrule that choice.
 */
using System.Text;
using DroxAds;

namespace Game.Tests.DroxAds.Http;

public sealed class ResponseTextTests
{
    /// <summary>
    /// The headers are added without validation because some cases are malformed and the typed
    /// header properties would reject them. A null argument leaves the header out altogether.
    /// </summary>
    private static HttpResponseMessage Reply(string? contentType, string? contentEncoding = null)
    {
        var response = new HttpResponseMessage { Content = new ByteArrayContent([]) };
        if (contentType != null) response.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        if (contentEncoding != null) response.Content.Headers.TryAddWithoutValidation("Content-Encoding", contentEncoding);
        return response;
    }

    /// <summary>
    /// The odd spellings include upper case, a full-width semicolon, a blank before the equals sign
    /// and quotes. A missing or unknown charset falls back to utf-8, and a Content-Encoding of gzip
    /// has no say in the choice.
    /// </summary>
    [Theory]
    [InlineData("application/json", null, "utf-8")]
    [InlineData(null, null, "utf-8")]
    [InlineData("application/json; charset=iso-8859-1", null, "iso-8859-1")]
    [InlineData("text/plain;CHARSET=us-ascii;format=flowed", null, "us-ascii")]
    [InlineData("text/plain；charset =utf-16", null, "utf-16")]
    [InlineData("application/json", "gzip", "utf-8")]
    [InlineData("application/json; charset=\"iso-8859-1\"", null, "iso-8859-1")]
    [InlineData("text/plain; charset=klingon-8", null, "utf-8")]
    public void The_charset_of_the_content_type_chooses_the_encoding(string? contentType, string? contentEncoding, string expected)
    {
        using var reply = Reply(contentType, contentEncoding);
        Assert.Equal(expected, HttpHelper.Instance.GetResposeEncoding(reply).WebName);
    }

    [Fact]
    public void A_byte_order_mark_overrides_the_charset()
    {
        // The bytes are FF FE E9 00. Read as Latin-1 they would give four characters, so getting
        // just "é" shows that the mark was both obeyed and removed.
        byte[] utf16 = [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("é")];
        Assert.Equal("é", ResponseText.Decode(utf16, Encoding.Latin1));
        Assert.Equal("é", ResponseText.Decode([0xE9], Encoding.Latin1));
    }

    [Fact]
    public void Only_secure_requests_get_the_fixed_user_agent_and_a_closing_connection()
    {
        // The upper-case scheme checks that a secure address is recognised whatever its case.
        using var secure = HttpTransport.Create(HttpMethod.Get, "HTTPS://ads.example/track");
        using var plain = HttpTransport.Create(HttpMethod.Get, "http://ads.example/track");

        Assert.StartsWith("Mozilla/4.0 (compatible; MSIE 7.0; Windows NT 5.2; ", secure.Headers.UserAgent.ToString(), StringComparison.Ordinal);
        // ExpectContinue is null when nobody sets it; the ?? true makes that case fail, so the
        // header must have been switched off explicitly.
        Assert.Equal((true, false, new Version(1, 1)), (secure.Headers.ConnectionClose == true, secure.Headers.ExpectContinue ?? true, secure.Version));
        Assert.Empty(plain.Headers.UserAgent);
        Assert.Null(plain.Headers.ConnectionClose);
    }
}
