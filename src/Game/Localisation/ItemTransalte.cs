using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// A fixed alternative for one object: when the display language is not the authoring language,
/// its label shows <see cref="transstr"/> and its picture <see cref="trancsprite"/>. For texts and
/// pictures that the table cannot carry (a sentence with a number in it, a drawn title).
/// </summary>
public sealed class ItemTransalte : Behaviour
{
    public string transstr = "";
    public Sprite? trancsprite;

    protected override void Start()
    {
        var manager = LanguageManager._instance;
        if (manager is null) return;
        bool chinese = LanguageManager.getLanguageType() == LanguageConfig.ChineseColumn;
        if (chinese == manager.isChinese) return;
        if (GetComponent<Text>() is { } label)
        {
            if (manager.font is not null && manager.font != label.font) label.font = manager.font;
            label.text = transstr;
        }
        if (trancsprite is null) return;
        if (GetComponent<Image>() is { } image) image.sprite = trancsprite;
        if (GetComponent<RawImage>() is { } raw) raw.texture = trancsprite.Texture;
    }
}
