/// <summary>The social network on which the game is shared.</summary>
public enum ShareType
{
    none = 0,
    facebook = 1,
    twitter = 2,
}
