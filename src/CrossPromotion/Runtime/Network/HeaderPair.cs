namespace CrossPromotion.Network;

/// <summary>One request header of the network settings.</summary>
public sealed class HeaderPair
{
    public string key = "";
    public string value = "";

    public HeaderPair() { }

    public HeaderPair(string key, string value)
    {
        this.key = key;
        this.value = value;
    }

    public override string ToString() => key + ": " + value;
}
