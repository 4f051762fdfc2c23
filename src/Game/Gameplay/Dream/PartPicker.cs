using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Sound;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Gameplay.Dream;

/// <summary>
/// Puts the carousel's centred item on the player's shoe: the part's image shows that item's
/// picture, and a part that belongs with it (a heel's platform) follows. A change after the first
/// answers with the item sound.
/// </summary>
public sealed class PartPicker : Behaviour
{
    // set by the scene builder; pictures[i] is what item i of the carousel puts on the shoe
    public ScrollRectSnapController? carousel;
    public Sprite[] pictures = [];
    public Image? part;
    public Sprite[] companionPictures = [];
    public Image? companion;

    private int _worn = -1;

    protected override void Update()
    {
        if (carousel is null) return;
        int item = carousel.currentCharacter;
        if (item == _worn || item < 0 || item >= pictures.Length) return;
        bool first = _worn < 0;
        _worn = item;
        if (part is not null) part.sprite = pictures[item];
        if (companion is not null && item < companionPictures.Length) companion.sprite = companionPictures[item];
        if (!first) SoundManager.Instance?.Play_ItemSelect();
    }
}
