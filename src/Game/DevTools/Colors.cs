#pragma warning disable CS8981 // the enumerators are the colour words written into the markup
namespace ShoeAtelier.Game.DevTools;

/// <summary>Colour words of the rich-text markup; <see cref="StringLoggingExtensions.Colored(string, Colors)"/> writes the name.</summary>
public enum Colors
{
    aqua, black, blue, brown, cyan, darkblue, fuchsia, green, grey, lightblue, lime,
    magenta, maroon, navy, olive, purple, red, silver, teal, white, yellow,
}
