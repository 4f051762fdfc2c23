namespace ShoeAtelier.Game.Content;

/// <summary>The five kinds of shoe part; each kind has its own atlas texture.</summary>
public enum ShoePartKind
{
    Heel,
    Platform,
    Top,
    Deco,
    Sock,
}
