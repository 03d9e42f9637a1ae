/// <summary>The kind of promoted-game list; its member name is sent as the list style.</summary>
public enum CrossPromotionShowType
{
    FLOAT = 0,
    SIDEBAR = 1,
    BANNER = 2,
}
