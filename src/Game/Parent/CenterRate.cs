/*
 * Decides at start whether to ask for a rating, then handles the answer. OnStart hides the prompt,
 * leaves at once for the Google and ApplePay editions, and otherwise compares the stored count
 * with the threshold and stores the count plus one. The buttons get their handlers a moment after
 * the prompt appears. A completed answer writes a negative count and destroys the object, so the
 * number in PrefsStore is what one run passes to the next.
 */
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The centred rating prompt of the Amazon and Huawei editions: counted at every start, shown once the count passes
/// <see cref="_Num"/>; answered ("rate" or "later") it waits seven more starts and shows again at the eleventh.
/// </summary>
public sealed class CenterRate : Component
{
    public const string IntervalKey = "CenterRateInterval";
    /// <summary>
    /// Counting resumes from here after an answer: the next start reads -7 and the eleventh reads
    /// 3, the first value above a threshold of 2.
    /// </summary>
    public const int AnsweredInterval = -7;
    public const float BindDelaySeconds = 1f;

    public GameObject? _All;
    public GameObject? _OK;
    public GameObject? _Late;
    public GameObject?[] _Platforms = new GameObject?[3];
    public GameObject?[] _Chinese = Array.Empty<GameObject?>();
    public GameObject?[] _ChineseTr = Array.Empty<GameObject?>();
    public GameObject?[] _English = Array.Empty<GameObject?>();
    public int _Num = 2;
    public bool _First;

    public static int GetCenterRateInterval() => PrefsStore.GetInt(IntervalKey, 0);

    public static void SetCenterRateInterval(int n) => PrefsStore.SetInt(IntervalKey, n);

    protected override void OnStart()
    {
        _All?.SetActive(false);
        var edition = App.Instance._ExportType;
        if (edition is ExportType.GoogleFree or ExportType.GooglePaid or ExportType.ApplePay) return;
        SetPlatformIcons(edition);
        int count = GetCenterRateInterval();
        Log.Info(IntervalKey + " : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The count is the one from before this start: with _Num at 2, the first three starts read
        // 0, 1 and 2, and the fourth reads 3 and shows the prompt.
        if (_Num < count)
        {
            _All?.SetActive(true);
            var texts = App.Language.GetLanguage() switch
            {
                LanguageType.Chinese => _Chinese,
                LanguageType.ChineseTraditional => _ChineseTr,
                _ => _English,
            };
            foreach (var item in texts) item?.SetActive(true);
            App.Tool.DelayCall(BindDelaySeconds, BindButtons, false);
        }
        // Saved even while the prompt is up, so an unanswered prompt comes back at the next start.
        SetCenterRateInterval(count + 1);
    }

    public void SetPlatformIcons(ExportType edition)
    {
        int shown = edition switch
        {
            ExportType.GoogleFree or ExportType.GooglePaid => 0,
            ExportType.AmazonFree or ExportType.AmazonPaid => 1,
            ExportType.HuaWeiFree or ExportType.HuaWeiPaid => 2,
            _ => -1,
        };
        for (int i = 0; i < _Platforms.Length; i++) _Platforms[i]?.SetActive(i == shown);
    }

    public void BindButtons()
    {
        // The delayed call can arrive after the object is gone.
        if (!IsAlive) return;
        if (_OK is not null) UIEventListener.Get(_OK).OnClick += OnOK;
        if (_Late is not null) UIEventListener.Get(_Late).OnClick += OnLater;
    }

    // Pressed again while a gate is up, it opens no second one: the gate refuses to stack.
    public void OnOK(GameObject _)
    {
        if (App.Instance._UseKidLock) App.Prefab.CreateNumLockView(OpenRateUrlAfterGate);
        else OpenRateUrlAfterGate();
    }

    public void OpenRateUrlAfterGate()
    {
        if (!IsAlive) return;
        // Without a listed edition and an existing link, the count and the prompt stay as they
        // are.
        if (App.Instance._ExportType is not (ExportType.GoogleFree or ExportType.GooglePaid or ExportType.AmazonFree
            or ExportType.AmazonPaid or ExportType.HuaWeiFree or ExportType.HuaWeiPaid) || !RateLink.Exists) return;
        RateLink.Open();
        SetCenterRateInterval(AnsweredInterval);
        GameObject.Destroy(GameObject);
    }

    public void OnLater(GameObject _)
    {
        SetCenterRateInterval(AnsweredInterval);
        GameObject.Destroy(GameObject);
    }
}
