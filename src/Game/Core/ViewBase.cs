using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// Base of the pop-up views whose language-specific parts are separate objects, one set per language, all inactive
/// in the view's template. At start the current language's set is switched on and its two-letter code kept in
/// <see cref="language"/>, so subclasses can find further children named after it.
/// </summary>
public class ViewBase : Component
{
    /// <summary>The codes of the views, in the order of <see cref="LanguageType"/>.</summary>
    public static readonly string[] Codes = Languages.All.Select(r => r.Code).ToArray();

    public string language = "CN";

    public List<GameObject> _Chinese = new();
    public List<GameObject> _ChineseTr = new();
    public List<GameObject> _Japanese = new();
    public List<GameObject> _Korean = new();
    public List<GameObject> _Spanish = new();
    public List<GameObject> _Russian = new();
    public List<GameObject> _French = new();
    public List<GameObject> _German = new();
    public List<GameObject> _Danish = new();
    public List<GameObject> _English = new();
    public List<GameObject> _Polish = new();
    public List<GameObject> _Finnish = new();
    public List<GameObject> _Norwegian = new();
    public List<GameObject> _Portuguese = new();
    public List<GameObject> _Swedish = new();
    public List<GameObject> _Thai = new();
    public List<GameObject> _Turkish = new();
    public List<GameObject> _Itanlian = new();
    public List<GameObject> _Indonesian = new();
    public List<GameObject> _Vietnamese = new();
    public List<GameObject> _Ukrainian = new();
    public List<GameObject> _Arabic = new();
    public List<GameObject> _Dutch = new();
    public List<GameObject> _Persian = new();
    public List<GameObject> _Hindi = new();
    public List<GameObject> _Malay = new();

    protected override void OnStart() => ShowLanguageObjects();

    /// <summary>The object list of one language, in the order of <see cref="LanguageType"/>.</summary>
    public List<GameObject> ObjectsOf(LanguageType type) => (int)type switch
    {
        0 => _Chinese, 1 => _ChineseTr, 2 => _Japanese, 3 => _Korean, 4 => _Spanish, 5 => _Russian, 6 => _French,
        7 => _German, 8 => _Danish, 9 => _English, 10 => _Polish, 11 => _Finnish, 12 => _Norwegian, 13 => _Portuguese,
        14 => _Swedish, 15 => _Thai, 16 => _Turkish, 17 => _Itanlian, 18 => _Indonesian, 19 => _Vietnamese,
        20 => _Ukrainian, 21 => _Arabic, 22 => _Dutch, 23 => _Persian, 24 => _Hindi, 25 => _Malay,
        _ => _English,
    };

    /// <summary>Switches on the current language's objects; nothing is switched off.</summary>
    public virtual void ShowLanguageObjects()
    {
        var current = App.Language.GetLanguage();
        int n = (int)current;
        if (n is < 0 or >= MgrLanguage.LanguageCount)
        {
            current = LanguageType.English;
            n = (int)current;
        }
        language = Codes[n];
        foreach (var item in ObjectsOf(current))
        {
            if (item is { IsAlive: true }) item.SetActive(true);
        }
    }
}
