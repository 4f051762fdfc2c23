using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// Which font file draws a text: the text's own font, or the game's default when it names none;
/// bold text takes the bold face when the game ships one.
/// </summary>
public sealed class FontChoice(FontHandle regular, FontHandle? bold)
{
    public FontHandle Resolve(FontHandle? font, FontStyle style)
    {
        var chosen = font ?? regular;
        if ((style & FontStyle.Bold) != 0 && bold != null && chosen.Name == regular.Name) return bold;
        return chosen;
    }
}
