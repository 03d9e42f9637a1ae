/// <summary>
/// The chosen skins ("buck" is the cup) and what each choice puts on screen. Each index selects an
/// entry of its lists here and of the matching <see cref="ShopData"/> list. Materials and models are
/// resource paths that the skin display resolves.
/// </summary>
public sealed class BuckData
{
    public const string ResourcePath = "data/BuckData";

    public int curBuckIndex;
    public List<string> materials = [];

    public int curRecipeIndex;
    public List<string> recipeLv2 = [];
    public List<string> recipeLv3 = [];

    public int curHandIndex;
    public List<string> hand = [];
}
