/*
 * Checks how the market's language, set against the language the scenes were written in, changes
 * texts, fonts and pictures. Each test hands LocalisationWorld a market and mostly a canvas to
 * build, runs a frame so that the components do their work, and then reads the objects by path.
 * Log lines such as "1+2" give the display language first and the scene language second, with 1
 * for Chinese and 2 for English. The manager and the notice flag are static, so these tests share
 * the "Game statics" collection.
 */
using ShoeAtelier.Game.Ads;
using ShoeAtelier.Game.Localisation;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;
using static ShoeAtelier.Game.Tests.Localisation.LocalisationWorld;

namespace ShoeAtelier.Game.Tests.Localisation;

[Collection("Game statics")]
public sealed class LanguageManagerTests
{
    /// <summary>A panel with a translator over the labels and pictures a screen has.</summary>
    private static void Screen(GameObject canvas)
    {
        var panel = Child(canvas, "Panel");
        panel.AddComponent<TranslateObject>();
        // "PAUSE" has a translation and "Pause" below has none, so the pair shows that a text must
        // match in case too.
        Label(panel, "Pause", "PAUSE");
        Label(panel, "Near", "Pause");
        Label(panel, "Title", "Design", AuthoredBold);
        // Label returns the text, so its parent is "Hidden". Switching that off tests that labels
        // under an inactive object are translated as well.
        Label(Child(panel, "Hidden"), "Inside", "None").transform.parent!.gameObject.SetActive(false);
        Child(panel, "Logo").AddComponent<Image>().sprite = NewSprite("Logo");
        Child(panel, "First").AddComponent<Image>().sprite = NewSprite("OnlyFirst");
        var button = Child(panel, "Play").AddComponent<Button>();
        button.transition = Transition.SpriteSwap;
        // The order is highlighted, pressed, disabled. The last sprite has the same name but
        // another size, and since replacements go by name and size, "Play_100_48" finds none.
        button.spriteState = new SpriteState(NewSprite("Play", 120, 48), NewSprite("Play", 120, 48), NewSprite("Play", 100, 48));
    }

    private static Text LabelAt(LocalisationWorld w, string path) => w.Engine.FindByPath("Canvas/Panel/" + path)!.GetComponent<Text>()!;
    private static Image ImageAt(LocalisationWorld w, string path) => w.Engine.FindByPath("Canvas/Panel/" + path)!.GetComponent<Image>()!;

    [Fact]
    public void Chinese_market_over_english_scenes_rewrites_texts_fonts_and_word_pictures()
    {
        using var w = new LocalisationWorld(gnhw.CN, canvas: Screen);
        w.Ads.Host.Frames(1);

        Assert.Contains("1+2", w.Log);
        Assert.Equal(("暂停", ManagerFont), (LabelAt(w, "Pause").text, LabelAt(w, "Pause").font));
        Assert.Equal(("Pause", ManagerFont), (LabelAt(w, "Near").text, LabelAt(w, "Near").font)); // no row, but the font changes
        Assert.Equal("设计", LabelAt(w, "Title").text);
        // The bold came from the authored font, which is replaced, so it has to be carried over as
        // a style flag.
        Assert.True((LabelAt(w, "Title").fontStyle & FontStyle.Bold) != 0, "a bold label keeps its weight in the manager's font");
        Assert.Equal("无", LabelAt(w, "Hidden/Inside").text);
        Assert.Same(LogoChinese, ImageAt(w, "Logo").sprite);
        Assert.Equal("OnlyFirst", ImageAt(w, "First").sprite!.Name);
        // Name and identity are both checked, because a replacement may bear the same name as the
        // sprite it stands for.
        Assert.NotSame(OnlyFirstChinese, ImageAt(w, "First").sprite); // images search only the last folder
        var states = w.Engine.FindByPath("Canvas/Panel/Play")!.GetComponent<Button>()!.spriteState;
        Assert.Same(PlayPressedChinese, states.highlightedSprite);
        Assert.Same(PlayPressedChinese, states.pressedSprite);
        Assert.Equal("Play", states.disabledSprite!.Name); // Play_100_48 has no replacement
        // The value is 1 for Chinese shown over English scenes, and 0 where the market and the
        // scenes are both English.
        Assert.Equal(1, w.Manager.languagType);
        // Only the last folder's picture has entered the manager's table, under the name that
        // scene images are looked up by.
        Assert.Equal(LogoChinese, w.Manager.ht["Logo"]);
        Assert.Equal([LogoChinese], w.Manager.spriteArr);
    }

    [Fact]
    public void English_market_over_english_scenes_changes_nothing()
    {
        using var w = new LocalisationWorld(gnhw.EN, canvas: Screen);
        w.Ads.Host.Frames(1);

        Assert.Contains("2+2", w.Log);
        Assert.Equal(("PAUSE", AuthoredFont), (LabelAt(w, "Pause").text, LabelAt(w, "Pause").font));
        Assert.Equal("Logo", ImageAt(w, "Logo").sprite!.Name);
        // A matching name alone would not prove that the picture was left as it was.
        Assert.NotSame(LogoChinese, ImageAt(w, "Logo").sprite);
        Assert.Equal(0, w.Manager.languagType);
    }

    [Fact]
    public void English_market_over_chinese_scenes_translates_back_and_takes_fixed_alternatives()
    {
        var alternative = NewSprite("Title_EN");
        // Here isChinese says that the scenes were written in Chinese, so an English market has to
        // translate in the other direction.
        using var w = new LocalisationWorld(gnhw.EN, isChinese: true, canvas: c =>
        {
            // The translator sits on the label itself this time, not on a panel above it.
            Label(c, "Pause", "暂停").gameObject.AddComponent<TranslateObject>();
            var item = Label(c, "Item", "十五枚金币");
            var fixedText = item.gameObject.AddComponent<ItemTransalte>();
            (fixedText.transstr, fixedText.trancsprite) = ("15 coins", alternative);
            var picture = Child(c, "Picture");
            picture.AddComponent<Image>();
            var fixedPicture = picture.AddComponent<ItemTransalte>();
            fixedPicture.trancsprite = alternative;
            // A RawImage holds a texture and not a sprite, so the alternative must arrive as the
            // sprite's texture.
            var raw = Child(c, "Raw");
            raw.AddComponent<RawImage>();
            raw.AddComponent<ItemTransalte>().trancsprite = alternative;
        });
        w.Ads.Host.Frames(1);

        Assert.Contains("2+1", w.Log);
        Assert.Equal("PAUSE", w.Engine.FindByPath("Canvas/Pause")!.GetComponent<Text>()!.text);
        var item = w.Engine.FindByPath("Canvas/Item")!.GetComponent<Text>()!;
        // The fixed text takes the place of a table lookup, but the label still changes to the
        // manager's font.
        Assert.Equal(("15 coins", ManagerFont), (item.text, item.font));
        Assert.Same(alternative, w.Engine.FindByPath("Canvas/Picture")!.GetComponent<Image>()!.sprite);
        Assert.Same(alternative.Texture, w.Engine.FindByPath("Canvas/Raw")!.GetComponent<RawImage>()!.texture);
    }

    [Fact]
    public void A_fixed_alternative_stays_away_when_the_display_is_the_authoring_language()
    {
        // Market and scenes are both Chinese, so there is nothing to translate and the English
        // alternative must not be used.
        using var w = new LocalisationWorld(gnhw.CN, isChinese: true, canvas: c =>
            Label(c, "Item", "十五枚金币").gameObject.AddComponent<ItemTransalte>().transstr = "15 coins");
        w.Ads.Host.Frames(1);

        Assert.Equal("十五枚金币", w.Engine.FindByPath("Canvas/Item")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_translator_on_a_pop_up_translates_each_time_it_shows_and_logs_the_text_first()
    {
        using var w = new LocalisationWorld(gnhw.CN, canvas: c => Label(c, "Popup", "PAUSE").gameObject.AddComponent<TranslateObject_enable>());
        w.Ads.Host.Frames(1);
        var popup = w.Engine.FindByPath("Canvas/Popup")!;
        Assert.Equal("暂停", popup.GetComponent<Text>()!.text);

        // Drops the lines of the first showing, so that the log afterwards holds only what the
        // second one writes.
        w.Ads.Host.ClearLog();
        popup.SetActive(false);
        popup.SetActive(true);
        // The logged text is already Chinese, since the label kept its translation while it was
        // hidden. The second pass must leave it as it is.
        Assert.Equal(["暂停", "1+2"], w.Log);
        Assert.Equal("暂停", popup.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The APP market is expected to behave just as CN does: Chinese objects and the domestic
    /// notice show, English ones do not.
    /// </summary>
    [Theory]
    [InlineData(gnhw.EN, false, true)]
    [InlineData(gnhw.CN, true, false)]
    [InlineData(gnhw.APP, true, false)]
    public void Language_bound_objects_show_in_their_language(gnhw market, bool chineseShown, bool englishShown)
    {
        using var w = new LocalisationWorld(market, canvas: c =>
        {
            Child(c, "ChineseOnly").AddComponent<Chinese_show>().chinaShow = showType.chinese_show;
            Child(c, "EnglishOnly").AddComponent<Chinese_show>().chinaShow = showType.english_show;
            var loading = Child(c, "Loading");
            // The notice starts hidden, so if it is visible later, guoneishow has switched it on.
            loading.SetActive(false);
            Child(c, "Domestic").AddComponent<guoneishow>().loading = loading;
        });
        w.Ads.Host.Frames(1);

        bool Shown(string name) => w.Engine.FindByPath("Canvas/" + name)!.activeSelf;
        // Both sides follow one order: Chinese object, English object, domestic object, its
        // notice. The last three are not independent, as the domestic object and its notice go
        // with the Chinese one.
        Assert.Equal((chineseShown, englishShown, chineseShown, chineseShown),
            (Shown("ChineseOnly"), Shown("EnglishOnly"), Shown("Domestic"), Shown("Loading")));
    }

    [Fact]
    public void Only_the_first_domestic_object_of_a_run_shows_its_notice()
    {
        using var w = new LocalisationWorld(gnhw.CN, canvas: c =>
        {
            foreach (var name in new[] { "A", "B" })
            {
                var loading = Child(c, name + "Loading");
                loading.SetActive(false);
                Child(c, name).AddComponent<guoneishow>().loading = loading;
            }
        });
        w.Ads.Host.Frames(1);

        // Counts the visible notices without saying which object wins, so the test does not depend
        // on the order in which the two start.
        var shown = new[] { "ALoading", "BLoading" }.Count(n => w.Engine.FindByPath("Canvas/" + n)!.activeSelf);
        Assert.Equal(1, shown);
        Assert.True(guoneishow.hasshow);
    }

    [Fact]
    public void Without_a_host_answer_texts_and_word_pictures_still_follow_the_market()
    {
        // The host gives no language here, so the market alone has to decide what is shown.
        using var w = new LocalisationWorld(gnhw.CN, canvas: Screen, hostKnowsLanguage: false);
        w.Ads.Host.Frames(1);

        Assert.Single(w.Log, l => l.StartsWith("LanguageManager: the host gave no language", StringComparison.Ordinal));
        Assert.Equal("暂停", LabelAt(w, "Pause").text);
        Assert.Same(LogoChinese, ImageAt(w, "Logo").sprite);
        Assert.Same(PlayPressedChinese, w.Engine.FindByPath("Canvas/Panel/Play")!.GetComponent<Button>()!.spriteState.pressedSprite);
        // The failed question to the host must not leave a handle open in the bridge.
        Assert.Equal(0, w.Ads.Bridge.OpenHandles);
    }

    [Fact]
    public void The_first_manager_stays_for_the_run_and_a_second_one_goes()
    {
        using var w = new LocalisationWorld(gnhw.CN);
        var first = w.Manager;
        LanguageManager? second = null;
        // The next scene brings a manager of its own, as happens when a scene that contains one is
        // loaded during a run.
        w.Engine.Scenes.Register("Next", s => second = s.CreateRoot("LanguageManager").AddComponent<LanguageManager>());
        w.Engine.Scenes.LoadScene("Next");
        // Several frames leave time for the scene change and for the second manager's removal to
        // finish.
        w.Ads.Host.Frames(3);

        Assert.Same(first, LanguageManager._instance);
        // The first manager's object has to outlive the scene it came from, or the static instance
        // would point to a destroyed object.
        Assert.False(first.gameObject.isDestroyed);
        Assert.True(second!.gameObject.isDestroyed);
        // One line for each manager, so the second one did begin its own start-up before it was
        // removed.
        Assert.Equal(2, w.Log.Count(l => l == "====Awake===000="));
    }
}
