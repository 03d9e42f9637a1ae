/// <summary>Which promoted-game list an entry icon opens, and how it wobbles.</summary>
public enum IconEntryType
{
    NormalList = 0,
    NormalHorizontalList = 1,
    SlideList = 2,
    SlideHorizontalList = 3,
    Other = 4,
}
