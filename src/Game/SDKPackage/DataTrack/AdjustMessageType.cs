/// <summary>The attribution events the game sends by kind; each kind has its own event token.</summary>
public enum AdjustMessageType
{
    Ad_click = 0,
    Ad_complete = 1,
    Ad_show = 2,
    Level_up = 3,
    Login = 4,
    Register = 5,
}
