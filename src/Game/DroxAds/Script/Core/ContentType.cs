/*
 * Names request-body media types as constants, of which HttpHelper.GenerateRequest sets the JSON
 * one on its POST body.
 */
namespace DroxAds;

/// <summary>Media types for request bodies.</summary>
public class ContentType
{
    public const string Text_Plain = "text/plain";
    public const string Application_Json = "application/json";
    public const string Application_Octet_Stream = "application/octet-stream";
    public const string Www_Form_Urlencoded = "application/x-www-form-urlencoded";
    /// <summary>
    /// With its charset parameter this needs MediaTypeHeaderValue.Parse; the one-argument
    /// constructor takes only a bare type and throws FormatException.
    /// </summary>
    public const string Www_Form_GB2312 = "application/x-www-form-urlencoded;charset=gb2312";
    public const string Www_Form_Utf8 = "application/x-www-form-urlencoded;charset=utf-8";
    public const string Multipart_Form_Data = "multipart/form-data";
}
