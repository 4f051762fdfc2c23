/*
 * Builds the sampler's single screen in code and wires it to its controller. Start registers Build
 * under the scene's name and opens that name; Build then lays the pieces on one canvas at the
 * places SamplerLayout gives, with BuildList making one scroll list per table row and BuildPopUp
 * the card. The class keeps no changing state of its own: the tap count and the pop-up's open
 * state live in SamplerController, whose references Build fills in once the pieces exist.
 */
using System.Numerics;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Audio;
using ShoeAtelier.Game.Menus;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.DevTools.Sampler.SamplerLayout;

namespace ShoeAtelier.Game.DevTools.Sampler;

/// <summary>
/// A gallery of what the renderer draws, for checking a machine or a change to the engine at a
/// glance: the shoe parts in scroll lists, Chinese and English text side by side with the
/// markup styles, two buttons that react and a pop-up that opens and closes with the standard
/// animation. Not part of the game's build order; the desktop opens it on request.
/// </summary>
public static class SamplerScene
{
    public const string Name = "Sampler";
    /// <summary>
    /// The controller's own preference key under a second name, so a count looked up through the
    /// scene is the one Tap saves.
    /// </summary>
    public const string TapsKey = SamplerController.TapsKey;

    /// <summary>
    /// An entry's index is its row: it sets the list's height on the canvas, its object names and
    /// the shift of its tints. Three rows end 630 units below the canvas top; a fourth would reach
    /// 780.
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
        // Registration comes first because the scene is opened by name; the lambda carries the
        // content along, as the builder is handed only the scene.
        engine.Scenes.Register(Name, scene => Build(scene, content));
        engine.StartWith(Name);
    }

    public static void Build(Scene scene, GameContent content)
    {
        var canvas = UiKit.Canvas(scene, SamplerPaths.Canvas);
        // Added before the buttons, which take its methods as their handlers.
        var controller = canvas.AddComponent<SamplerController>();
        var font = content.Font;
        var bold = content.BoldFont;

        UiKit.Picture(UiKit.Fill(canvas, "Background"), content.Sprite(UiSprites.Background));
        UiKit.Picture(UiKit.Box(canvas, "Logo", Logo), content.Sprite(UiSprites.Logo)).preserveAspect = true;
        UiKit.Label(UiKit.Box(canvas, "Subtitle", Subtitle), "高跟鞋设计工作室 · Design your dream heels", font, UiKit.BodySize, LookColours.Ink);

        for (int row = 0; row < Lists.Length; row++) BuildList(canvas, content, row, font);

        UiKit.Label(UiKit.Box(canvas, "Samples", Samples),
            "没有足够的硬币!! Not enough coins!!\n<b>粗体 Bold</b>  <i>斜体 Italic</i>  <color=" + LookColours.RaspberryHex + ">彩色 Colour</color>  <size=" + UiKit.ButtonTextSize + ">大 Big</size>",
            font, UiKit.BodySize, LookColours.Ink);

        var tap = UiKit.TextButton(UiKit.Box(canvas, SamplerPaths.TapButton, TapButton), content.Sprite(UiSprites.ButtonPrimary), controller.Tap, "点我 Tap", bold);
        UiKit.TextButton(UiKit.Box(canvas, SamplerPaths.PopUpButton, PopUpButton), content.Sprite(UiSprites.ButtonSecondary), controller.OpenPopUp, "弹窗 Pop-up", bold);
        UiKit.Label(UiKit.Box(canvas, "Footer", Footer), "Esc / Backspace: 返回 Back   F11: 全屏 Full screen", font, UiKit.SmallSize, LookColours.Ink.WithAlpha(0.7f));

        var popUp = BuildPopUp(canvas, content, font, bold, controller);
        // The caption given to the button lasts only until the controller starts, which writes the
        // saved count into this label.
        controller.tapLabel = tap.GetComponentInChildren<Text>(includeInactive: true);
        controller.popUp = popUp;
        controller.popUpAnimator = popUp.AddPopUpAnimator();
        controller.clickSound = Sound(canvas, content, SoundNames.ButtonClick);
        controller.openSound = Sound(canvas, content, SoundNames.PopupOpen);
        controller.closeSound = Sound(canvas, content, SoundNames.PopupClose);
        // Hidden last, to match the controller, which starts with the pop-up counted as closed;
        // OpenPopUp activates it again.
        popUp.SetActive(false);
    }

    static void BuildList(GameObject canvas, GameContent content, int row, FontHandle font)
    {
        // Row 1, for example, starts at -190 - 150 = -340, so its label is centred at -354 and its
        // viewport at -424.
        var (labelPlace, viewPlace) = List(row);
        var (label, kinds) = Lists[row];
        UiKit.Label(UiKit.Box(canvas, $"List{row}Label", labelPlace), label, font, UiKit.SmallSize, LookColours.Ink, TextAnchor.MiddleLeft);

        // Parts follow the order of the row's kinds, so decorations come before socks. The names
        // are taken from this list in the same order, and the cell callback indexes it.
        var parts = new List<Sprite>();
        foreach (var kind in kinds) parts.AddRange(content.ShoeParts(kind));
        var names = parts.ConvertAll(part => part.Name);
        var cell = content.Sprite(UiSprites.ItemCell);
        ScrollList.Build(UiKit.Box(canvas, $"List{row}", viewPlace), ScrollAxis.Horizontal, new Vector2(CellSize, CellSize), CellSpacing, names,
            (cellObject, i) =>
            {
                // cells take the press, so a drag that starts on one moves the list
                UiKit.Picture(cellObject, cell, raycastTarget: true);
                // The cell object already carries the cell's picture, so the part gets a child
                // object, with its own tint and aspect.
                var item = UiKit.Stretch(cellObject, "Item", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f));
                // Neighbours differ in tint, and each row starts one tint later: item 0 of row 2
                // is gold, and item 4 of row 1 wraps round to raspberry.
                UiKit.Picture(item, parts[i], PartTints[(i + row) % PartTints.Length]).preserveAspect = true;
            });
    }

    /// <summary>
    /// Returns the outer object, not the card, so that switching it off hides the veil and the card
    /// together. The close button must stay under the frame, as SamplerPaths.CloseButtonPath spells
    /// out that nesting.
    /// </summary>
    static GameObject BuildPopUp(GameObject canvas, GameContent content, FontHandle font, FontHandle bold, SamplerController controller)
    {
        var popUp = UiKit.Fill(canvas, SamplerPaths.PopUp);
        var frame = UiKit.VeiledCard(popUp, SamplerPaths.PopUpFrame, PopUpFrame, content.Sprite(UiSprites.PopupFrame));
        UiKit.Label(UiKit.Box(frame, "Header", PopUpHeader), "没有足够的硬币!!", bold, UiKit.PopUpHeaderSize, LookColours.Raspberry);
        var body = UiKit.Label(UiKit.Box(frame, "Body", PopUpBody),
            "Not enough coins!! 再玩一局梦想模式来赢取硬币, or unlock the item with a short video.", font, UiKit.BodySize, LookColours.Ink);
        // The message has no line breaks of its own and depends on wrapping to keep to the body's
        // width of 368.
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiKit.TextButton(UiKit.Box(frame, SamplerPaths.CloseButton, CloseButton), content.Sprite(UiSprites.ButtonPrimary), controller.ClosePopUp, "确定 OK", bold);
        return popUp;
    }

    /// <summary>
    /// Gives each clip its own source, so one sound need not replace another's clip. The sources
    /// hang on the canvas, not the pop-up, so hiding the pop-up leaves the closing sound's object
    /// active.
    /// </summary>
    static AudioSource Sound(GameObject canvas, GameContent content, string clipName)
    {
        var source = canvas.CreateChild(clipName).AddComponent<AudioSource>();
        source.clip = content.Sound(clipName);
        return source;
    }
}
