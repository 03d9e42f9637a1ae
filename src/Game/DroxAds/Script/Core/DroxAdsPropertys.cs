/// <summary>The exchange's placement and the application's identity there; set in the editor.</summary>
public class DroxAdsPropertys
{
    public List<string> targetId = [];
    public string appId = "";
    public string appName = "";
    public string bundle = "";
}
