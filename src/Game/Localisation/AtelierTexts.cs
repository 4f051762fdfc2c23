/*
 * Supplies the second half of every translation: TranslationTable.Translate scans this table top
 * to bottom only when the shared one returns null, and gives the text back unchanged when this one
 * has no match either. LanguageManager reaches it through getLanguageText for single strings and
 * through its walk over a subtree's labels. Both directions use the same rows, since the caller
 * picks the source and target columns: with source 2 and target 1, "Design" becomes "设计", provided
 * no shared row holds "Design". The result overwrites the label's text, so a later pass looks up
 * the translated text in the source column and normally leaves it alone.
 */
namespace ShoeAtelier.Game.Localisation;

/// <summary>
/// The game's own labels, in the row form of <see cref="LanguageConfig"/> (version tag, Chinese,
/// English) and looked up after its 155 rows, as if they followed them: a text that the shared
/// table already holds is answered there. Treat the rows as read-only; only the lookup reads them.
/// New labels get their row here (see the export of
/// <see cref="FileManager"/> for a quick way to collect them).
/// </summary>
public static class AtelierTexts
{
    /// <summary>
    /// Cell 0 is never compared; cells 1 and 2 are both key and result, so each must equal the
    /// label character for character, including line breaks, trailing spaces and the width of
    /// punctuation. Changing a scene's wording without its cell here leaves that label
    /// untranslated, with no error. Row order matters where a source cell repeats: "再次播放或返回主菜单"
    /// stands in two rows, so from Chinese the upper one answers with "Play again or return to the
    /// main menu", while from English both texts lead to the same Chinese. The policy's English
    /// cell is taken from PrivacyTexts, so an edit there changes the lookup key too, but its
    /// Chinese cell must be updated by hand.
    /// </summary>
    public static readonly string[,] rows =
    {
        // main menu and modes
        { "1.0", "设计", "Design" },
        { "1.0", "梦想", "Dream" },
        // daily rewards
        { "1.0", "每日奖励", "Daily reward" },
        { "1.0", "第一天", "Day 1" },
        { "1.0", "第二天", "Day 2" },
        { "1.0", "第三天", "Day 3" },
        { "1.0", "第四天", "Day 4" },
        { "1.0", "第五天", "Day 5" },
        { "1.0", "第六天", "Day 6" },
        { "1.0", "重新开始", "New start" },
        { "1.0", "领取", "Collect" },
        // dream mode
        { "1.0", "记住这双鞋，然后把它做出来！", "Remember this shoe, then build it!" },
        { "1.0", "开始制作", "Build it" },
        { "1.0", "梦想之鞋", "Dream shoe" },
        { "1.0", "完成", "Done" },
        { "1.0", "你赢了！", "You win!" },
        { "1.0", "余额", "Balance" },
        { "1.0", "再玩一次", "Play again" },
        { "1.0", "主页", "Home" },
        { "1.0", "这次没有匹配", "No match this time" },
        { "1.0", "干得好！", "Well done!" },
        // pop-ups
        { "1.0", "确定", "OK" },
        { "1.0", "是", "Yes" },
        { "1.0", "否", "No" },
        { "1.0", "喜欢这款游戏吗?", "Enjoying it?" },
        { "1.0", "点一颗星为我们评分", "Tap a star to rate ShoeAtelier" },
        { "1.0", "不用了", "No thanks" },
        { "1.0", "教程", "Tutorial" },
        { "1.0", "跟随指导完成教程", "Follow the guide to finish the tutorial" },
        // design mode
        { "1.0", "鞋跟", "Heels" },
        { "1.0", "鞋面", "Tops" },
        { "1.0", "装饰", "Decorations" },
        { "1.0", "袜子", "Socks" },
        { "1.0", "鞋面颜色", "Colour of the top" },
        { "1.0", "鞋跟颜色", "Colour of the heel" },
        { "1.0", "装饰颜色", "Colour of the decoration" },
        { "1.0", "多漂亮的鞋子!", "What a beautiful shoe!" },
        { "1.0", "保存图片", "Save picture" },
        { "1.0", "继续设计", "Keep designing" },
        { "1.0", "主菜单", "Main menu" },
        { "1.0", "图片已保存", "Picture saved" },
        { "1.0", "图片未保存", "Picture not saved" },
        { "1.0", "无法写入这个文件夹：", "This folder cannot be written:" },
        { "1.0", "没有足够的硬币!!", "Not enough coins!!" },
        { "1.0", "赚取硬币", "Earn coins" },
        { "1.0", "重新做出梦想之鞋：\n每个相同的部分都能赢得硬币", "Rebuild the dream shoe:\nevery part that matches wins coins" },
        { "1.0", "跳到\n'梦想高跟鞋' \n 的模式?", "Jump to the 'Dream' mode?" },
        { "1.0", "教程引导", "Tutorial guide" },
        { "1.0", "再次播放或返回主菜单", "Play again or return to the main menu" },
        { "1.0", "再次播放或返回主菜单", "Save a picture, keep designing or return to the main menu" },
        { "1.0", "抱歉", "Sorry" },
        { "1.0", "视频目前不可用，请稍后再试 ", "The video is not available now, please try again later " },
        // privacy policy and pages that do not open
        { "1.0", "高跟鞋工坊不保存任何个人信息，也不建立任何网络连接。\n\n" +
            "你的金币、已解锁的物品、教程进度、每日奖励的连续天数和设置，都保存在这台电脑上你的数据文件夹里的一个文件中。" +
            "游戏的图片和声音保存在你的缓存文件夹里，你保存的鞋子图片放在你的图片文件夹里。" +
            "这些都不会离开这台电脑，你可以随时删除其中任何一项。\n\n" +
            "游戏不需要账号，也不询问你的姓名、电子邮箱或位置。它不统计你怎样玩，也不向任何地方发送任何内容。\n\n" +
            "本版本的广告由游戏用自己的图片绘制：它们不下载任何内容，也不追踪你的任何操作。",
            Scenes.Main.PrivacyTexts.Policy },
        { "1.0", "页面未能打开", "Page not opened" },
        { "1.0", "无法打开这个页面：", "This page could not be opened:" },
        // ad test scene
        { "1.0", "广告测试", "Ad test" },
        { "1.0", "已获得的测试奖励：", "Test rewards earned:" },
        { "1.0", "显示横幅", "Show banner" },
        { "1.0", "隐藏横幅", "Hide banner" },
        { "1.0", "插屏广告", "Interstitial" },
        { "1.0", "按编号插屏", "Interstitial by id" },
        { "1.0", "插屏（关闭按钮50）", "Interstitial, close 50" },
        { "1.0", "全屏视频", "Full-screen video" },
        { "1.0", "激励视频", "Rewarded video" },
        { "1.0", "显示原生图标", "Show native icon" },
        { "1.0", "隐藏原生图标", "Hide native icon" },
        { "1.0", "显示原生图片", "Show native image" },
        { "1.0", "原生广告点击", "Native ad click" },
        { "1.0", "统计事件", "Analytics event" },
        { "1.0", "适龄提示", "Age reminder" },
        { "1.0", "更多游戏", "More games" },
        { "1.0", "隐私政策", "Privacy policy" },
        { "1.0", "退出游戏", "Quit game" },
        { "1.0", "游戏中心", "Game centre" },
        // native ad slot
        { "1.0", "广告", "Ad" },
        // my shoes
        { "1.0", "我的鞋子", "My shoes" },
        { "1.0", "还没有鞋子。\n在设计模式中点对勾完成设计，\n它就会保存在这里。", "No shoes yet.\nFinish a design with the tick\nin the design mode to keep it here." },
        { "1.0", "正在打开……", "Opening…" },
        { "1.0", "无法读取鞋子文件夹：", "The folder of your shoes cannot be read:" },
        { "1.0", "编辑", "Edit" },
        { "1.0", "删除", "Delete" },
        { "1.0", "删除这个设计？", "Delete this design?" },
        { "1.0", "删除后无法恢复。", "It cannot be brought back." },
        { "1.0", "设计未删除", "Design not deleted" },
        { "1.0", "无法从文件夹中删除这个设计", "The design could not be removed from the folder" },
        { "1.0", "已保存到“我的鞋子”", "Kept in My shoes" },
        { "1.0", "设计未保存", "Design not kept" },
        { "1.0", "无法把设计写入文件夹", "The design could not be written to the folder" },
    };
}
