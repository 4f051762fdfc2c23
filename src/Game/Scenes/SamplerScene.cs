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

    static readonly (string Label, ShoePartKind[] Kinds)[] Lists =
    [
        ("鞋跟 Heels", [ShoePartKind.Heel]),
        ("鞋面 Tops", [ShoePartKind.Top]),
        ("装饰与袜子 Decorations & socks", [ShoePartKind.Deco, ShoePartKind.Sock]),
    ];

    // Parts are drawn white so the design palette can tint them; the sampler shows a few tints.
    static readonly Color[] PartTints =
        [Color.FromHex("#E0457B"), Color.FromHex("#7A4A9E"), Color.FromHex("#F5B83D"), Color.FromHex("#3FA7A0"), Color.FromHex("#4A78D0")];

    /// <summary>Registers the sampler and opens it.</summary>
    public static void Start(Engine engine, GameContent content)
    {
        engine.Scenes.Register(Name, scene => Build(scene, content));
        engine.StartWith(Name);
    }

    public static void Build(Scene scene, GameContent content)
    {
        var canvasObject = scene.CreateRoot("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject;
        var controller = canvas.AddComponent<SamplerController>();
        var font = content.Font;
        var bold = content.BoldFont;

        canvas.Fill("Background").Picture(content.Sprite(UiSprites.Background));
        canvas.Place("Logo", Logo).Picture(content.Sprite(UiSprites.Logo)).preserveAspect = true;
        canvas.Place("Subtitle", Subtitle).Label(font, "高跟鞋设计工作室 · Design your dream heels", 22, SamplerWidgets.Ink);

        for (int row = 0; row < Lists.Length; row++) BuildList(canvas, content, row, font);

        canvas.Place("Samples", Samples).Label(font,
            "没有足够的硬币!! Not enough coins!!\n<b>粗体 Bold</b>  <i>斜体 Italic</i>  <color=#E0457B>彩色 Colour</color>  <size=28>大 Big</size>",
            22, SamplerWidgets.Ink);

        var (_, tapLabel) = canvas.LabelledButton("TapButton", TapButton, content.Sprite(UiSprites.ButtonPrimary), bold, "点我 Tap", controller.Tap);
        canvas.LabelledButton("PopUpButton", PopUpButton, content.Sprite(UiSprites.ButtonSecondary), bold, "弹窗 Pop-up", controller.OpenPopUp);
        canvas.Place("Footer", Footer).Label(font, "Esc / Backspace: 返回 Back   F11: 全屏 Full screen", 18, SamplerWidgets.Ink.WithAlpha(0.7f));

        var popUp = BuildPopUp(canvas, content, font, bold, controller);
        controller.tapLabel = tapLabel;
        controller.popUp = popUp;
        controller.popUpAnimator = popUp.AddPopUpAnimator();
        controller.clickSound = Sound(canvas, content, SoundNames.ButtonClick);
        controller.openSound = Sound(canvas, content, SoundNames.PopupOpen);
        controller.closeSound = Sound(canvas, content, SoundNames.PopupClose);
        popUp.SetActive(false);
    }

    static void BuildList(GameObject canvas, GameContent content, int row, FontHandle font)
    {
        var (labelArea, viewArea) = List(row);
        var (label, kinds) = Lists[row];
        canvas.Place($"List{row}Label", labelArea).Label(font, label, 18, SamplerWidgets.Ink, TextAnchor.MiddleLeft);

        var view = canvas.Place($"List{row}", viewArea);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var parts = new List<Sprite>();
        foreach (var kind in kinds) parts.AddRange(content.ShoeParts(kind));
        var strip = view.gameObject.CreateChild("Content").AddComponent<RectTransform>();
        strip.anchorMin = strip.anchorMax = new Vector2(0, 0.5f);
        strip.pivot = new Vector2(0, 0.5f);
        strip.sizeDelta = new Vector2(parts.Count * (CellSize + CellSpacing) - CellSpacing, CellSize);
        var grid = strip.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(CellSize, CellSize);
        grid.spacing = new Vector2(CellSpacing, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        scroll.content = strip;

        var cell = content.Sprite(UiSprites.ItemCell);
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var rt = strip.gameObject.CreateChild(part.Name).AddComponent<RectTransform>();
            rt.Picture(cell);
            var item = rt.gameObject.Fill("Item");
            item.anchorMin = new Vector2(0.1f, 0.1f);
            item.anchorMax = new Vector2(0.9f, 0.9f);
            item.Picture(part, PartTints[(i + row) % PartTints.Length]).preserveAspect = true;
        }
    }

    static GameObject BuildPopUp(GameObject canvas, GameContent content, FontHandle font, FontHandle bold, SamplerController controller)
    {
        var popUp = canvas.Fill("PopUp").gameObject;
        popUp.Fill("Veil").Picture(null, Color.Black.WithAlpha(0.45f));
        var frame = popUp.Place("Frame", PopUpFrame);
        frame.Picture(content.Sprite(UiSprites.PopupFrame));
        var f = frame.gameObject;
        f.Place("Header", new Rect(20, 300, 400, 64)).Label(bold, "没有足够的硬币!!", 34, Color.FromHex("#E0457B"));
        var body = f.Place("Body", new Rect(36, 130, 368, 160)).Label(font,
            "Not enough coins!! 再玩一局梦想模式来赢取硬币, or unlock the item with a short video.", 22, SamplerWidgets.Ink);
        body.horizontalOverflow = HorizontalWrapMode.Wrap;
        var closeArea = new Rect(CloseButton.X - PopUpFrame.X, CloseButton.Y - PopUpFrame.Y, CloseButton.Width, CloseButton.Height);
        f.LabelledButton("CloseButton", closeArea, content.Sprite(UiSprites.ButtonPrimary), bold, "确定 OK", controller.ClosePopUp);
        return popUp;
    }

    static AudioSource Sound(GameObject canvas, GameContent content, string clipName)
    {
        var source = canvas.CreateChild(clipName).AddComponent<AudioSource>();
        source.clip = content.Sound(clipName);
        return source;
    }
}
