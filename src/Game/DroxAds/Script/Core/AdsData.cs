using System.Text.Json.Nodes;
using Engine.UI;

namespace DroxAds;

/// <summary>One preloaded advert. <see cref="flag"/> grows at every refill, so a reader tells a new advert from one it has shown.</summary>
public sealed class AdsData
{
    public string title = "";
    public Sprite? sprite;
    public string url = "";
    public JsonNode? adm;
    public int flag;
}

/// <summary>Receives a loaded advert: its title, its picture (none without an image asset), its click target and its markup.</summary>
public delegate void NativeAdCallback(string title, Sprite? sprite, string url, JsonNode adm);
