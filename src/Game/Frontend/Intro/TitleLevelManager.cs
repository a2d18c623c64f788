using System.Collections;
using CarBattle.Core;
using Engine.Animation;
using Engine.Audio;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The title: title music, the title animation of the player's language, a breathing start button outside the UI
/// root, and on its first accepted click the curtain and the garage. Creating the title also runs the save's
/// progress reset, before anything reads coins or purchases.
/// </summary>
public sealed class TitleLevelManager : Component
{
    public const string StartAnimation = "start";
    public const string IdleAnimation = "idle";

    /// <summary>Seconds after the first frame until a click on the start button counts, when the curtain was open.</summary>
    public const float ArmSeconds = 0.5f;

    /// <summary>The same when the curtain arrived closed and had to open first.</summary>
    public const float ArmSecondsAfterCurtain = 0.6f;

    public bool m_canChangeScene;
    public GameObject? m_clickObj;
    public ChangeLevelEffect? m_changeLevelEffect;
    public SkeletonAnimator? m_skeletonAnim_titleChinese;
    public SkeletonAnimator? m_skeletonAnimation_titleEnglish;
    public Tween? m_tweenBreathe;
    public float m_breathScale;
    public float m_durationBreathe;
    public float m_durationClick;
    public Curve? m_curveBreathe;
    public Curve? m_curveClick;
    public AudioSource? m_bgmSource;

    protected override void OnCreate()
    {
        m_changeLevelEffect = ChangeLevelEffect.TakeOrKeep(m_changeLevelEffect);
        PrefsStore.ResetProgressIfNewVersion();
    }

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        App.Tool.DelayCall(0.1f, PlayTitleMusic, false);
        if (m_clickObj is { IsAlive: true } button)
        {
            var breathe = button.Transform.TweenLocalScale(m_breathScale, m_durationBreathe).SetLoops(-1, LoopType.Restart);
            if (m_curveBreathe is not null) breathe.SetEase(m_curveBreathe);
            m_tweenBreathe = breathe;
            UIEventListener.Get(button).OnClick += OnStartClick;
        }
        if (m_changeLevelEffect is { IsAlive: true, isClose: true } curtain)
        {
            yield return new WaitSeconds(0.1f);
            curtain.Open();
        }
        yield return new WaitSeconds(0.5f);

        bool chinese = App.Language.GetLanguage() == LanguageType.Chinese;
        App.Audio.PlaySound(chinese ? "anm_title_cn" : "anm_title_en", false, 1f, 1f, null, false);
        if ((chinese ? m_skeletonAnim_titleChinese : m_skeletonAnimation_titleEnglish) is { IsAlive: true } title)
        {
            title.Transform.Parent?.GameObject.SetActive(true);
            title.SetAnimation(0, StartAnimation, false);
            title.AddAnimation(0, IdleAnimation, true, 0f);
        }
        m_canChangeScene = true;
    }

    public void PlayTitleMusic()
    {
        App.Audio.PlaySound("bgm_title", true, 1f, false);
        m_bgmSource = App.Audio.GetAudioSource("bgm_title");
    }

    public void OnStartClick(GameObject clicked)
    {
        if (!m_canChangeScene || IsOverUi()) return;
        m_canChangeScene = false;
        App.Audio.PlaySound("button_title", false, 1f, 1f, null, false);
        AudioFade.FadeOut(m_bgmSource, 1f);
        StartRoutine(StartGame());
    }

    // The start button lies outside the UI root: a click that the UI also sees (a panel over the button) is the UI's.
    private static bool IsOverUi()
    {
        if (UIEventSystem.Current is not { } events) return false;
        if (events.CurrentTouch is { } touch) return events.IsOverUI(touch.Position, touch.Id);
        return events.Hovered is { } hovered && hovered.GetComponentInParent<UIRoot>() is not null;
    }

    public IEnumerator StartGame()
    {
        m_tweenBreathe?.Kill();
        if (m_clickObj is { IsAlive: true } button)
        {
            var pulse = button.Transform.TweenLocalScale(m_breathScale + 0.2f, m_durationClick);
            if (m_curveClick is not null) pulse.SetEase(m_curveClick);
            m_tweenBreathe = pulse;
        }
        CurtainCalls.Close(m_changeLevelEffect);
        yield return new WaitSeconds(0.5f);
        App.Level.LoadLevel(SceneNames.ChooseCar, 0f, LoadType.CustomAsync, 0f, true, true);
    }
}
