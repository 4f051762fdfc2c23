using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.Menus;

/// <summary>
/// On a button of a group of tabs: wakes its animator ("Alive") and gives the whole group one
/// background picture, so the chosen tab can be marked by binding it to a different one.
/// </summary>
public sealed class ScrollButton : Behaviour
{
    public const string AliveParameter = "Alive";

    public Animator? _animator;

    protected override void OnEnable() => _animator ??= GetComponent<Animator>();

    public void SetAlive() => _animator?.SetBool(AliveParameter, true);

    /// <summary>Sets <paramref name="bg"/> on the image of every child of this button's parent: the button and its siblings.</summary>
    public void ActivateIconBg(Sprite bg)
    {
        var group = transform.parent!;
        Log.Write($"parent name: {group.gameObject.name}");
        for (int i = 0; i < group.childCount; i++)
        {
            var image = group.GetChild(i).gameObject.GetComponent<Image>();
            if (image is not null) image.sprite = bg;
        }
    }
}
