/*
 * Runs the house-ad button from load to click. LoadAdConfigRoutine gets the configuration, chooses
 * a target app, loads its title picture and calls ShowIn to slide the button in. In loop mode
 * OnUpdate later slides it out and schedules another load, which chooses again. The configuration,
 * its address root and the chosen lists are static on AdView, so they outlast one button and must
 * be in place before OpenView creates the view. isShow gates the loop, and opening the view turns
 * it off.
 */
using System.Collections;
using CarBattle.Core;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The house-ad entry button of the front-end screens. It reads "AdConfig.json" once a run, picks the apps the
/// view will show, dresses itself with the title picture of one of them and slides in; in loop mode it slides
/// out after 6.3 s and comes back with the next app. A click opens the house-ad view.
/// </summary>
public sealed class AdButton : Component
{
    /// <summary>
    /// Must carry the UITexture that receives the title picture; the click listener is attached to
    /// it too.
    /// </summary>
    public GameObject? _Button;
    public GameObject? _Ad;
    public TweenPosition? _Tween;
    public Curve _UpAni = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve _DownAni = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public bool _LoopShow = true;
    public bool isShow;
    public float m_showInterval = 6.3f;
    /// <summary>
    /// Clock time of the last slide-in in loop mode; 0 means the button is not showing, and
    /// OnUpdate relies on that.
    /// </summary>
    public float m_shownAt;
    public float m_stayTime = 6.3f;
    public float m_loopTimer;

    private readonly AdPicture _picture = new();

    /// <summary>The app whose title the button wears now; 0 before the first choice.</summary>
    public int TargetId { get; private set; }

    protected override void OnStart()
    {
        StartLoad();
        if (_LoopShow) isShow = true;
        AddClickListener();
    }

    public void StartLoad() => StartRoutine(LoadAdConfigRoutine());

    /// <summary>
    /// Runs as a delayed callback, by which time the button may be destroyed or the view opened, so
    /// both are checked again.
    /// </summary>
    public void RestartLoadIfShown()
    {
        if (IsAlive && isShow) StartLoad();
    }

    private void AddClickListener()
    {
        if (_Button is not null) UIEventListener.Get(_Button).OnClick = OnClick;
    }

    public IEnumerator LoadAdConfigRoutine()
    {
        // The interval counts from the start of the load, so download time is part of it.
        m_loopTimer = 0f;
        if (_Ad is not null) Detection.AdjustForAspect(_Ad, Detection.ButtonKind.Ad, Detection.ScreenOrientationKind.LandScape);
        var data = App.Data;
        // Without an ad server there is nothing to contact: the button behaves as without a configuration.
        if (!data.AdsAvailable()) yield break;

        // The flag is cleared only after a document was read successfully. After a failed download
        // it stays set, so in loop mode the next round tries again.
        if (AdView.ConfigurationNeeded)
        {
            // Kept beyond this download: picture addresses are built from it even when the
            // configuration comes from memory.
            AdView.AdUrlRoot = data.GetAdServerRoot();
            yield return Wait.Seconds(0.1f);
            string address = AdView.AdUrlRoot + MgrData.AdConfigName;
            var download = new AdConfigDownload();
            yield return download.Fetch(address, data.AdConfigLimits);
            if (download.Bytes is { } bytes && AdConfigReader.ReadAdMessage(bytes, address) is { } message)
            {
                AdView.Message = message;
                AdView.ConfigurationNeeded = false;
            }
            Log.Info(address);
        }
        else if (AdView.Message is not null)
        {
            Log.Info("不在从服务器拉取，广告json已经缓存到本地。");
        }
        else
        {
            // Neither a pending download nor a stored message: this load ends just below, and the
            // flag makes the next one download.
            AdView.ConfigurationNeeded = true;
        }

        if (AdView.Message is not { } config) yield break;
        var app = App.Instance;
        int target = 0;
        // A non-zero Type selects random mode, where the first poster is also the button's app;
        // zero takes the fixed choice. A target of 0 means no app, and the button is not dressed.
        if (config.Type != 0)
        {
            AdView._PosterMaxNum = config.PosterNum;
            var lists = AdSelection.BuildRandom(config, app._ExportType, app._AppID);
            if (lists.Posters is not null)
            {
                AdView.RandomPosterList = lists.Posters;
                target = lists.Posters.Count > 0 ? lists.Posters[0] : 0;
            }
            if (lists.Icons is not null)
            {
                AdView._MaxNum = AdEdition.IconCount(app._ExportType, config) ?? 0;
                AdView.RandomList = lists.Icons;
            }
        }
        else
        {
            target = AdSelection.FixedTarget(config, app._AppID);
        }
        TargetId = target;

        bool chinese = App.Language.languageType == LanguageType.Chinese;
        // Iterates over a copy because the routine is suspended inside the loop, and a change to
        // the list meanwhile would break the enumeration.
        foreach (var item in config.ADItemMessages.ToList())
        {
            if (target != 0 && item.AppID == target)
            {
                string title = (chinese ? item.TitleButtonTexNameCn : item.TitleButtonTexNameEn) + ".png";
                yield return _picture.Load(AdCacheKind.AD, title, AdView.AdUrlRoot + "Texture/");
                if (_picture.Image is null)
                {
                    Log.Warning(_picture.Error ?? "");
                }
                else
                {
                    // The button may have been destroyed while the picture loaded.
                    if (_Button is not { IsAlive: true } || _Button.GetComponent<UITexture>() is not { } widget) yield break;
                    widget.Image = _picture.Image;
                    ShowIn();
                }
            }
            // The game's own entry supplies the ICP text, whichever app is the target.
            if (item.AppID == app._AppID && !string.IsNullOrEmpty(item.ICP))
            {
                data.SetProductIcp(item.ICP);
                Log.Info("ICP备案号：" + data.GetProductIcp());
            }
        }
        Log.Info("show");
    }

    /// <summary>
    /// In loop mode a picture that arrives after the view was opened finds isShow false and does
    /// not bring the button back.
    /// </summary>
    private void ShowIn()
    {
        if (_Tween is null) return;
        if (!_LoopShow)
        {
            _Tween.Enabled = true;
            _Tween.PlayForward();
        }
        else if (isShow)
        {
            m_shownAt = (float)Clock.Time;
            _Tween.Enabled = true;
            _Tween.Curve = _UpAni;
            _Tween.PlayForward();
        }
    }

    protected override void OnUpdate()
    {
        if (!_LoopShow || !isShow) return;
        if (m_loopTimer <= m_showInterval)
        {
            m_loopTimer += Clock.DeltaTime;
            return;
        }
        float shownFor = (float)Clock.Time - m_shownAt;
        // Either no picture slid in this round, or it has been up for its full stay; both lead to
        // a new load.
        if (m_shownAt == 0f || shownFor >= m_stayTime)
        {
            m_loopTimer = 0f;
            m_shownAt = 0f;
            if (_Tween is not null)
            {
                _Tween.Curve = _DownAni;
                _Tween.PlayReverse();
            }
            App.Tool.DelayCall(0.3f, RestartLoadIfShown, true);
        }
        else
        {
            // Winds the timer back by the stay still owed. If the picture came 2 s into the round,
            // it has been up 4.3 s when the timer reaches 6.3, so the timer drops to 4.3 and runs
            // 2 s more.
            m_loopTimer -= m_stayTime - shownFor;
        }
    }

    /// <summary>
    /// The listener is removed at once and restored 0.3 s later, so a quick second click cannot
    /// open a second view.
    /// </summary>
    public void OnClick(GameObject button)
    {
        if (_Button is not null) UIEventListener.Get(_Button).OnClick = null;
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        // With no configuration read there is nothing to show: the click only sounds.
        if (App.Data.AdsAvailable() && AdView.Message is not null) OpenView();
        StartRoutine(RearmClickRoutine());
    }

    private void OpenView()
    {
        var template = App.Resource.Load<GameObject>(AdView.TemplatePath, ResourceRoot.Root);
        // Prefers the root this button sits under, and falls back to one found in the scene.
        var root = GetComponentInParent<UIRoot>()?.GameObject ?? GameObject.FindObjectOfType<UIRoot>()?.GameObject;
        if (template is null || root is null)
        {
            Log.Error("The house-ad view cannot open: " + (template is null ? "its template is missing" : "the screen has no UI root"));
            return;
        }
        var view = UIRoot.AddChild(root, template);
        view.SetActive(true);
        var adView = view.GetComponent<AdView>()!;
        adView._AdButton = this;
        App.Tool.BlockUiInput(0.5f);
        _Tween?.PlayReverse();
        GameObject.FindObjectOfType<CarBattle.Parent.QuitApp>()?.AddQuitEvent(view, adView.Close);
        // Halts the loop while the view is open. Setting the timer past the interval and m_shownAt
        // to 0 means that once isShow is true again, the next update goes straight to a fresh
        // load.
        if (_LoopShow)
        {
            m_shownAt = 0f;
            isShow = false;
            m_loopTimer = m_showInterval + 1f;
        }
    }

    public IEnumerator RearmClickRoutine()
    {
        yield return Wait.Seconds(0.3f);
        AddClickListener();
    }
}
