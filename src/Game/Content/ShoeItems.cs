namespace ShoeAtelier.Game.Content;

/// <summary>
/// The item names of the shoe parts. A sprite, its scene object in an item list and its entry
/// in the locked-items string all carry the same name: the kind's prefix and a number from 1.
/// Heel N and Platform N belong together.
/// </summary>
public static class ShoeItems
{
    public const int HeelCount = 12;
    public const int PlatformCount = HeelCount;
    public const int TopCount = 19;
    public const int DecoCount = 28;
    public const int SockCount = 7;

    public static int Count(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel => HeelCount,
        ShoePartKind.Platform => PlatformCount,
        ShoePartKind.Top => TopCount,
        ShoePartKind.Deco => DecoCount,
        ShoePartKind.Sock => SockCount,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>"Heel", "Platform", "Top", "Deco" or "Sock".</summary>
    public static string Prefix(ShoePartKind kind) => kind switch
    {
        ShoePartKind.Heel => "Heel",
        ShoePartKind.Platform => "Platform",
        ShoePartKind.Top => "Top",
        ShoePartKind.Deco => "Deco",
        ShoePartKind.Sock => "Sock",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The atlas texture of a kind: "Heels", "Platforms", "Tops", "Decos" or "Socks".</summary>
    public static string AtlasName(ShoePartKind kind) => Prefix(kind) + "s";

    /// <summary>The item name, for example Name(Heel, 3) = "Heel_3". Numbers start at 1.</summary>
    public static string Name(ShoePartKind kind, int number)
    {
        if (number < 1 || number > Count(kind))
            throw new ArgumentOutOfRangeException(nameof(number), number, $"{Prefix(kind)} numbers run from 1 to {Count(kind)}");
        return $"{Prefix(kind)}_{number}";
    }

    /// <summary>All item names of a kind, in number order.</summary>
    public static IReadOnlyList<string> Names(ShoePartKind kind)
    {
        var names = new string[Count(kind)];
        for (var i = 0; i < names.Length; i++) names[i] = Name(kind, i + 1);
        return names;
    }
}
