using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Game.Localisation;

/// <summary>Shows its object in one display language only: a picture or a button that exists for one market.</summary>
public sealed class Chinese_show : Behaviour
{
    public showType chinaShow;

    protected override void OnEnable() => showorhide();

    protected override void Start() => showorhide();

    public void showorhide()
    {
        bool chinese = LanguageManager.getLanguageType() == LanguageConfig.ChineseColumn;
        gameObject.SetActive(chinaShow == showType.chinese_show ? chinese : !chinese);
    }
}
