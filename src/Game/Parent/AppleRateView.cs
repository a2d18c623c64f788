/*
 * Decides once, in OnStart, whether the rating character appears, comparing the edition's stored
 * tap counter with its limit. If it does, OnStart fills the mood pool, places the character,
 * starts the idle loop and hooks the tap. The loop and the tap share m_prefix, which names the
 * current mood's animations. A tap ends the loop and, half a second later, RunRateAction raises
 * the counter, directly or after the gate is passed. The raised counter is read at the next
 * OnStart, so a character already on screen is not hidden by it.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The rating character of the Google and Apple editions: it plays its moods one after another (each mood once
/// before any repeats) until it is tapped, then asks for the store's review (the Google editions) or only counts
/// the tap (the Apple one), behind the gate when the build says so. It shows only while its counter allows.
/// </summary>
public sealed class AppleRateView : Component
{
    public enum AniType
    {
        Handsome = 0,
        Kiss = 1,
        laugh = 2,
        playful = 3,
        shy = 4,
        sleep = 5,
    }

    public const string AppleNumKey = "AppleNum";
    public const string GoogleNumKey = "GoogleNum";
    public const string PauseAnimation = "1_common_pause";
    public const float RateDelaySeconds = 0.5f;

    /// <summary>
    /// Indexed by the numeric value of AniType, so both must keep the same order and length; kiss
    /// is 1 and gives "kiss_". The strings are the exact starts of animation names, including the
    /// capital in "Handsome_".
    /// </summary>
    public static readonly string[] Prefixes = { "Handsome_", "kiss_", "laugh_", "playful_", "shy_", "sleep_" };

    public AniType aniType = AniType.playful;
    public SkeletonAnimator? _SkeAni;
    public float m_idleTime = 5f;
    public bool m_clickLocked;
    /// <summary>
    /// Must match the initial aniType, because SetAniType returns early when playful is drawn first
    /// and leaves this value in use.
    /// </summary>
    public string m_prefix = "playful_";
    public int m_appleLimit = 3;
    public int m_googleLimit = 3;
    public List<int> m_moodPool = new();
    public int m_moodCount;

    /// <summary>Every mood in the order it was shown, the one drawn at start first.</summary>
    public List<AniType> ShownMoods { get; } = new();

    /// <summary>
    /// A missing key counts as 1, so with a limit of 3 the character shows at 1, 2 and 3, and the
    /// third counted tap stores 4, which hides it from the next start.
    /// </summary>
    public static int GetAppleNum() => PrefsStore.GetInt(AppleNumKey, 1);
    public static void SetAppleNum(int n) => PrefsStore.SetInt(AppleNumKey, n);
    public static int GetGoogleNum() => PrefsStore.GetInt(GoogleNumKey, 1);
    public static void SetGoogleNum(int n) => PrefsStore.SetInt(GoogleNumKey, n);

    protected override void OnStart()
    {
        Log.Info(GetAppleNum() + " " + GetGoogleNum());
        bool show = ShouldShow();
        // The parent is switched when there is one, so whatever else hangs under it shows or hides
        // too.
        var holder = Transform.Parent?.GameObject ?? GameObject;
        holder.SetActive(show);
        if (!show) return;

        // The count has to be set before the first draw, since PickRandomType refills the pool
        // from it.
        m_moodCount = Enum.GetValues<AniType>().Length;
        m_moodPool = Enumerable.Range(0, m_moodCount).ToList();
        SetAniType(PickRandomType());
        ShownMoods.Add(aniType);
        PlaceByAnchor();
        _SkeAni ??= GetComponentInChildren<SkeletonAnimator>();
        _SkeAni?.SetAnimation(0, PauseAnimation, false);
        StartRoutine(IdleAnimationRoutine());
        if (_SkeAni is not null) UIEventListener.Get(_SkeAni.GameObject).OnClick += OnClick;
    }

    public bool ShouldShow() => App.Instance._ExportType switch
    {
        ExportType.GoogleFree or ExportType.GooglePaid => m_googleLimit >= GetGoogleNum(),
        ExportType.ApplePay => m_appleLimit >= GetAppleNum(),
        _ => false,
    };

    public void PlaceByAnchor()
    {
        // No parent or no UIAnchor gives Center, which ends in the default case: an error is
        // logged and the positions stay as they are.
        var side = Transform.Parent?.GameObject.GetComponent<UIAnchor>()?.Side ?? AnchorSide.Center;
        switch (side)
        {
            case AnchorSide.BottomLeft:
                if (_SkeAni is not null) _SkeAni.Transform.LocalPosition = new Vector3(200f, 200f, 0f);
                Detection.RunIfExtremeAspect(() => Transform.LocalPosition = new Vector3(30f, 0f, 0f));
                break;
            case AnchorSide.TopRight:
                if (_SkeAni is not null) _SkeAni.Transform.LocalPosition = new Vector3(-170f, -146.7f, 0f);
                Detection.RunIfExtremeAspect(() => Transform.LocalPosition = new Vector3(-50f, 0f, 0f));
                break;
            case AnchorSide.Top:
                if (_SkeAni is not null) _SkeAni.Transform.LocalPosition = new Vector3(0f, -146.7f, 0f);
                break;
            default:
                Log.Error("暂时不支持其他适配位置，仅支持top,topRight");
                break;
        }
    }

    /// <summary>A mood not shown since the pool was last filled; the pool refills when it runs dry.</summary>
    public AniType PickRandomType()
    {
        // The first draw after a refill can equal the last mood shown, so one mood may play twice
        // in a row across two rounds.
        if (m_moodPool.Count == 0) m_moodPool = Enumerable.Range(0, m_moodCount).ToList();
        int i = Rng.Range(0, m_moodPool.Count);
        int mood = m_moodPool[i];
        m_moodPool.RemoveAt(i);
        return (AniType)mood;
    }

    public void SetAniType(AniType type)
    {
        if (type == aniType) return;
        m_prefix = Prefixes[(int)type];
        aniType = type;
    }

    public IEnumerator IdleAnimationRoutine()
    {
        while (true)
        {
            // Checked once per round, so the loop ends by itself when the animator is missing or
            // destroyed.
            if (_SkeAni is not { IsAlive: true } animator) yield break;
            yield return Play(animator, m_prefix + "start", false);
            animator.SetAnimation(0, m_prefix + "idle", true);
            m_idleTime = Rng.Range(5f, 10f);
            yield return Wait.Seconds(m_idleTime);
            yield return Play(animator, m_prefix + "end", false);
            // The mood changes only after "end" has played, keeping start, idle and end on one
            // prefix.
            SetAniType(PickRandomType());
            ShownMoods.Add(aniType);
        }
    }

    private static RoutineWait Play(SkeletonAnimator animator, string name, bool loop)
    {
        var entry = animator.SetAnimation(0, name, loop);
        // The animation has already begun here; the caller only waits out its length, or zero
        // seconds when no entry came back.
        return Wait.Seconds(entry?.Animation.Duration ?? 0f);
    }

    public void OnClick(GameObject character)
    {
        if (m_clickLocked) return;
        // Nothing in this class clears the lock, so one tap is handled per instance.
        m_clickLocked = true;
        App.Audio.PlaySound("button_press", false, 1f, 1f, null, false);
        App.Tool.BlockUiInput(0.5f);
        if (character.GetComponent<UIEventListener>() is { } listener) listener.OnClick = null;
        _SkeAni?.SetAnimation(0, m_prefix + "click", false);
        // Stops the idle loop, which would otherwise replace the click animation with its next
        // one.
        StopAllRoutines();
        App.Tool.DelayCall(RateDelaySeconds, RunRateActionDelayed, true);
    }

    public void RunRateActionDelayed() => RunRateAction();

    public void RunRateAction()
    {
        var edition = App.Instance._ExportType;
        bool google = edition is ExportType.GoogleFree or ExportType.GooglePaid;
        if (!google && edition != ExportType.ApplePay) return;
        if (!App.Instance._UseKidLock)
        {
            if (google) OnRatedGoogle();
            else SetAppleNum(GetAppleNum() + 1);
            return;
        }
        App.Tool.DisableGestures(true);
        // Game time stands still while the gate is open, so every way out of it must call Resume.
        Clock.TimeScale = 0f;
        var gate = google
            ? App.Prefab.CreateNumLockViewWithCancel(OnGatePassGoogle, OnGateCancel, 1)
            : App.Prefab.CreateNumLockViewWithCancel(OnGatePassApple, OnGateCancel2, 1);
        // Without a gate nothing would ever give the game its time back.
        if (gate is null) Resume();
    }

    public void OnGatePassGoogle()
    {
        Resume();
        OnRatedGoogle();
    }

    public void OnGatePassApple()
    {
        Resume();
        SetAppleNum(GetAppleNum() + 1);
    }

    /// <summary>
    /// Cancelling leaves the counter unchanged, so this showing does not use up one of the allowed
    /// taps.
    /// </summary>
    public void OnGateCancel() => Resume();

    public void OnGateCancel2() => Resume();

    private static void OnRatedGoogle()
    {
        // Counted before the review is requested, whatever the player then does with it.
        SetGoogleNum(GetGoogleNum() + 1);
        App.Prefab.RequestReview();
    }

    private static void Resume()
    {
        Clock.TimeScale = 1f;
        App.Tool.EnableGestures(true);
    }
}
