/// <summary>The avatar's movement as the carrying sees it: whether its hands hold coffee, which picks the carry animation.</summary>
public interface ICoffeeCarrier
{
    bool takecoffee { get; set; }
}
