using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The house-ad view opened by the ad button: a carousel of big posters above a scrolling grid of app icons, six
/// a row, popping in one every 0.06 s, and a close button. The static members hold what the button read from the
/// server for the whole run.
/// </summary>
public sealed class AdView : Component
{
    public const string TemplatePath = "Ad/AdView";
    public const int IconsPerRow = 6;
    public const float IconInterval = 0.06f;
    public const float PosterInterval = 0.1f;

    /// <summary>Base of "AdConfig.json" and of its pictures (under "Texture/"); set from the ad server before the first download.</summary>
    public static string AdUrlRoot = "";
    public static int _MaxNum;
    public static int _PosterMaxNum;
    public static AdMessage? Message;
    public static List<int>? RandomList;
    public static List<int>? RandomPosterList;

    /// <summary>"AdConfig.json" has not been read in this run yet; one flag for every button of the run.</summary>
    public static bool ConfigurationNeeded = true;

    public GameObject? _Root;
    public GameObject? _AdItem;
    public GameObject? _AdPoster;
    public GameObject? _Close;
    public GameObject? _MoveView;
    public GameObject? _PosterMove;
    public UISprite? _BG;
    public Transform? _Down;
    public AdButton? _AdButton;
    public int m_posterSpacing = 570;
    public Vector3 m_firstIconPosition = new(-310f, -345f, 0f);
    public Vector2 m_iconSpacing = new(122f, 128f);

    private PosterMove? _carousel;
    private UIPanel? _listPanel;
    private UIScrollView? _scrollView;

    /// <summary>Forgets what an earlier run read: every start of the game reads the configuration anew.</summary>
    public static void ResetRun()
    {
        AdUrlRoot = "";
        _MaxNum = 0;
        _PosterMaxNum = 0;
        Message = null;
        RandomList = null;
        RandomPosterList = null;
        ConfigurationNeeded = true;
    }

    public PosterMove? Carousel => _carousel;

    protected override void OnStart()
    {
        App.Tool.DisableGestures(true);
        _listPanel = _MoveView?.GetComponentInParent<UIPanel>();
        _scrollView = _MoveView?.GetComponentInParent<UIScrollView>();
        _carousel = _PosterMove?.GetComponent<PosterMove>();
        if (_Close is not null) Detection.AdjustForAspect(_Close, Detection.ButtonKind.AdClose, Detection.ScreenOrientationKind.LandScape);

        var message = Message;
        if (message is not null)
        {
            var app = App.Instance;
            SetupPosters(AdSelection.PostersForOpening(message, RandomPosterList, app._AppID));
            StartRoutine(BuildListRoutine(AdSelection.Icons(message, app._ExportType, RandomList)));
        }
        if (_Close is not null) UIEventListener.Get(_Close).OnClick = OnCloseClick;
        if (_Down is not null) _Down.LocalPosition = new Vector3(0f, 1f - ViewHeight(), 0f);
    }

    private float ViewHeight() => _listPanel?.ClipSize.Y ?? 0f;

    /// <summary>Starts the poster routine with the posters of this opening (already a trimmed copy).</summary>
    public void SetupPosters(List<int> list)
    {
        Log.Info("poster" + list.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartRoutine(PosterRoutine(list));
    }

    public IEnumerator BuildListRoutine(List<int> list)
    {
        var message = Message;
        if (message is null || _AdItem is null || _MoveView is null) yield break;
        int own = App.Instance._AppID;
        int n = 0;
        foreach (var id in list.ToList())
        {
            if (id == own) continue;
            foreach (var item in message.ADItemMessages.Where(i => i.AppID == id).ToList())
            {
                var icon = UIRoot.AddChild(_MoveView, _AdItem);
                icon.SetActive(true);
                icon.Transform.LocalPosition = IconPosition(n);
                icon.GetComponent<AdItem>()?.Load(item);
                n++;
                yield return Wait.Seconds(IconInterval);
            }
        }
        if (_Down is not null) _Down.LocalPosition = DownPosition(n, ViewHeight());
    }

    /// <summary>Where icon number <paramref name="n"/> (from 0) stands: six a row from the first icon position.</summary>
    public Vector3 IconPosition(int n) =>
        m_firstIconPosition + new Vector3(n % IconsPerRow * m_iconSpacing.X, -(n / IconsPerRow) * m_iconSpacing.Y, 0f);

    /// <summary>The marker under the last icon row, or at the view's foot when the rows are shorter than the view.</summary>
    public static Vector3 DownPosition(int icons, float viewHeight)
    {
        int lastRow = icons > 0 ? (icons - 1) / IconsPerRow : 0;
        float d = -345f - 128f * (lastRow + 1) - 10f;
        return viewHeight < -d ? new Vector3(0f, d + 1f, 0f) : new Vector3(0f, 1f - viewHeight, 0f);
    }

    public IEnumerator PosterRoutine(List<int> list)
    {
        var message = Message;
        if (message is null || _AdPoster is null || _PosterMove is null) yield break;
        int own = App.Instance._AppID;
        int p = -1;
        foreach (var id in list)
        {
            if (id == own) continue;
            p++;
            foreach (var item in message.ADItemMessages.Where(i => i.AppID == id).ToList())
            {
                var poster = UIRoot.AddChild(_PosterMove, _AdPoster);
                poster.SetActive(true);
                poster.GetComponent<AdPoster>()?.Load(item);
                _carousel?._PosterLists.Add(poster);
                poster.Transform.LocalPosition = new Vector3(m_posterSpacing * PosterSlot(p), -145f, 0f);
                yield return Wait.Seconds(PosterInterval);
            }
        }
    }

    /// <summary>0, −1, +1, −2, +2, …: posters alternate around the centre.</summary>
    public static int PosterSlot(int p) => p % 2 == 0 ? (p + 1) / 2 : -((p + 1) / 2);

    public void OnCloseClick(GameObject button)
    {
        if (_Close is not null) UIEventListener.Get(_Close).OnClick = null;
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        if (_Close is not null) App.Tool.PlayPressShake2(_Close, 0f, false);
        App.Tool.DelayCall(0.5f, CloseDelayed, true);
    }

    public void CloseDelayed() => Close();

    /// <summary>Closes the view (also the back key's action) and gives the button its loop back.</summary>
    public void Close()
    {
        if (!IsAlive) return;
        if (_AdButton is { IsAlive: true } button)
        {
            if (button._LoopShow) button.isShow = true;
            else button.StartLoad();
        }
        _AdButton = null;
        App.Tool.EnableGestures(true);
        GameObject.Destroy(GameObject);
    }
}
