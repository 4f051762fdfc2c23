/*
 * Builds a whole UI scene in code, once, when the engine runs the builder that Start registers
 * under the scene's name. Build creates the canvas and puts a SamplerController on it, lays the
 * pieces out in the areas given by SamplerLayout, and binds the buttons to the controller's
 * methods. The controller is the only link between the parts at run time: once the objects exist,
 * Build hands it the tap label, the pop-up with its animator and three sound sources. The static
 * helpers keep no state and work on the parent they are given.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Scenes.Sampler;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Scenes.Sampler.SamplerLayout;

namespace ShoeAtelier.Game.Scenes;

/// <summary>
/// A gallery of what the renderer draws, for checking a machine or a change to the engine at a
/// glance: the shoe parts in scroll lists, Chinese and English text side by side with the
/// markup styles, two buttons that react and a pop-up that opens and closes with the standard
/// animation. Not part of the game's build order; the desktop opens it on request.
/// </summary>
public static class SamplerScene
{
    public const string Name = "Sampler";
    public const string TapsKey = SamplerController.TapsKey;

    /// <summary>
    /// An entry's index is also its row number: BuildList uses it to fetch the areas from
    /// SamplerLayout, so a new entry needs a row there too. Kinds are joined in the order written,
    /// so the last list shows its decorations before its socks.
    /// </summary>
    static readonly (string Label, ShoePartKind[] Kinds)[] Lists =
    [
        ("鞋跟 Heels", [ShoePartKind.Heel]),
        ("鞋面 Tops", [ShoePartKind.Top]),
        ("装饰与袜子 Decorations & socks", [ShoePartKind.Deco, ShoePartKind.Sock]),
    ];

    // Parts are drawn white so the design palette can tint them; the sampler shows a few tints.
    static readonly Color[] PartTints =
        [LookColours.Raspberry, LookColours.Plum, LookColours.Gold, Color.FromHex("#3FA7A0"), Color.FromHex("#4A78D0")];

    /// <summary>Registers the sampler and opens it.</summary>
    public static void Start(Engine engine, GameContent content)
    {
        // Registered first, because StartWith receives nothing but the name. The lambda carries
        // the content along, since a scene builder is passed only the scene.
        engine.Scenes.Register(Name, scene => Build(scene, content));
        engine.StartWith(Name);
    }

    public static void Build(Scene scene, GameContent content)
    {
        var canvas = UiKit.Canvas(scene, "Canvas");
        // Added before the buttons because their click handlers are bound to its methods; its
        // fields are filled in further down.
        var controller = canvas.AddComponent<SamplerController>();
        var font = content.Font;
        var bold = content.BoldFont;

        UiKit.Picture(UiKit.Fill(canvas, "Background"), content.Sprite(UiSprites.Background));
        UiKit.Picture(Place(canvas, "Logo", Logo), content.Sprite(UiSprites.Logo)).preserveAspect = true;
        UiKit.Label(Place(canvas, "Subtitle", Subtitle), "高跟鞋设计工作室 · Design your dream heels", font, UiKit.BodySize, LookColours.Ink);

        for (int row = 0; row < Lists.Length; row++) BuildList(canvas, content, row, font);

        UiKit.Label(Place(canvas, "Samples", Samples),
            "没有足够的硬币!! Not enough coins!!\n<b>粗体 Bold</b>  <i>斜体 Italic</i>  <color=" + LookColours.RaspberryHex + ">彩色 Colour</color>  <size=28>大 Big</size>",
            font, UiKit.BodySize, LookColours.Ink);

        var tapLabel = LabelledButton(canvas, "TapButton", TapButton, content.Sprite(UiSprites.ButtonPrimary), bold, "点我 Tap", controller.Tap);
        LabelledButton(canvas, "PopUpButton", PopUpButton, content.Sprite(UiSprites.ButtonSecondary), bold, "弹窗 Pop-up", controller.OpenPopUp);
        UiKit.Label(Place(canvas, "Footer", Footer), "Esc / Backspace: 返回 Back   F11: 全屏 Full screen", font, 18, LookColours.Ink.WithAlpha(0.7f));

        // Built after the other visible pieces, so that as the later child of the canvas it is
        // drawn over them.
        var popUp = BuildPopUp(canvas, content, font, bold, controller);
        controller.tapLabel = tapLabel;
        controller.popUp = popUp;
        controller.popUpAnimator = popUp.AddPopUpAnimator();
        controller.clickSound = Sound(canvas, content, SoundNames.ButtonClick);
        controller.openSound = Sound(canvas, content, SoundNames.PopupOpen);
        controller.closeSound = Sound(canvas, content, SoundNames.PopupClose);
        // Hidden last, once its animator is attached and the controller holds its references, so
        // the scene opens without it.
        popUp.SetActive(false);
    }

    /// <summary>A child covering <paramref name="area"/>, given from the parent's bottom-left corner.</summary>
    static GameObject Place(GameObject parent, string name, Rect area) =>
        UiKit.Box(parent, name, Vector2.Zero, area.Center(), new Vector2(area.Width, area.Height));

    /// <summary>
    /// Returns the label rather than the button, because the caller may need to change the text
    /// later, as the controller does with the tap label.
    /// </summary>
    static Text LabelledButton(GameObject parent, string name, Rect area, Sprite face, FontHandle font, string text, Action onClick)
    {
        var button = UiKit.Button(parent, name, Vector2.Zero, area.Center(), new Vector2(area.Width, area.Height), face, onClick);
        return UiKit.Label(UiKit.Fill(button.gameObject, "Label"), text, font, UiKit.ButtonTextSize, Color.White);
    }

    static void BuildList(GameObject canvas, GameContent content, int row, FontHandle font)
    {
        var (labelArea, viewArea) = List(row);
        var (label, kinds) = Lists[row];
        UiKit.Label(Place(canvas, $"List{row}Label", labelArea), label, font, 18, LookColours.Ink, TextAnchor.MiddleLeft);

        var view = Place(canvas, $"List{row}", viewArea);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var parts = new List<Sprite>();
        foreach (var kind in kinds) parts.AddRange(content.ShoeParts(kind));
        // The width counts one gap fewer than cells: three parts take three cells and two gaps,
        // hence the single spacing subtracted at the end.
        var strip = UiKit.Box(view, "Content", new Vector2(0, 0.5f), Vector2.Zero,
            new Vector2(parts.Count * (CellSize + CellSpacing) - CellSpacing, CellSize)).GetComponent<RectTransform>()!;
        // With anchor and pivot both at the left middle, the strip starts at the view's left edge
        // and grows to the right, so the first part is in sight.
        strip.pivot = new Vector2(0, 0.5f);
        var grid = strip.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CellSize, CellSize);
        grid.spacing = new Vector2(CellSpacing, 0);
        // One fixed row keeps the parts side by side however many there are, matching the width
        // computed above.
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        scroll.content = strip;

        var cell = content.Sprite(UiSprites.ItemCell);
        for (int i = 0; i < parts.Count; i++)
        {
            var cellObject = UiKit.Fill(strip.gameObject, parts[i].Name);
            // cells take the press, so a drag that starts on one moves the list
            UiKit.Picture(cellObject, cell, catchesTaps: true);
            // The grid sizes the cell, not this child, so the anchors leave a tenth of the cell
            // free on every side and the part fills the middle 80 %.
            var item = UiKit.Fill(cellObject, "Item").GetComponent<RectTransform>()!;
            item.anchorMin = new Vector2(0.1f, 0.1f);
            item.anchorMax = new Vector2(0.9f, 0.9f);
            // Adding the row shifts the colours so that lists start on different tints. With five
            // tints, row 2 starts at index 2, and its part 3 wraps round to index 0.
            UiKit.Picture(item.gameObject, parts[i], PartTints[(i + row) % PartTints.Length]).preserveAspect = true;
        }
    }

    static GameObject BuildPopUp(GameObject canvas, GameContent content, FontHandle font, FontHandle bold, SamplerController controller)
    {
        var popUp = UiKit.Fill(canvas, "PopUp");
        // A plain tinted picture with no sprite. It takes the taps that miss the frame, so the
        // buttons beneath don't react while the pop-up is open, and it comes before the frame so
        // as to lie behind it.
        UiKit.Picture(UiKit.Fill(popUp, "Veil"), null, Color.Black.WithAlpha(0.45f), catchesTaps: true);
        var frame = Place(popUp, "Frame", PopUpFrame);
        UiKit.Picture(frame, content.Sprite(UiSprites.PopupFrame));
        // Measured from the frame's own corner, not the canvas's. The body below spans heights 130
        // to 290, which leaves 10 units under this header, and both are centred at 220 across.
        UiKit.Label(Place(frame, "Header", new Rect(20, 300, 400, 64)), "没有足够的硬币!!", bold, 34, LookColours.Raspberry);
        var body = UiKit.Label(Place(frame, "Body", new Rect(36, 130, 368, 160)),
            "Not enough coins!! 再玩一局梦想模式来赢取硬币, or unlock the item with a short video.", font, UiKit.BodySize, LookColours.Ink);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The layout gives the button in the same coordinates as the frame, but it becomes the
        // frame's child, so the frame's corner is subtracted. A button at X 300 in a frame at X
        // 200 would land at 100.
        var closeArea = new Rect(CloseButton.X - PopUpFrame.X, CloseButton.Y - PopUpFrame.Y, CloseButton.Width, CloseButton.Height);
        LabelledButton(frame, "CloseButton", closeArea, content.Sprite(UiSprites.ButtonPrimary), bold, "确定 OK", controller.ClosePopUp);
        return popUp;
    }

    /// <summary>
    /// Gives the clip a child object and source of its own, so that playing one sound needs no
    /// change of clip on another's source.
    /// </summary>
    static AudioSource Sound(GameObject canvas, GameContent content, string clipName)
    {
        var source = canvas.CreateChild(clipName).AddComponent<AudioSource>();
        source.clip = content.Sound(clipName);
        return source;
    }
}
