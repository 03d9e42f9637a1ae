/// <summary>One product of the points shop.</summary>
public sealed class ProductInfo
{
    public int id;
    public string? goodsName;
    public string? goodsImg;
    public decimal goodsPrice;
    public int integralPrice;
    public int goodsStock;
}
