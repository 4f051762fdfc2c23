namespace ShoeAtelier.Game.Localisation;

/// <summary>In which display language a <see cref="Chinese_show"/> object is visible.</summary>
public enum showType
{
    chinese_show = 0,
    english_show = 1,
}
