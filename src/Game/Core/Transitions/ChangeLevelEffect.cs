using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Core;

/// <summary>
/// The stage curtain of scene changes: two velvet edges and two gold-banded doors that slide together to the
/// middle of the screen before a switch and apart after it, with two small figures that step out once it has
/// closed. Close and open return at once; the movements are tweens that run on their own, so callers leave the
/// curtain half a second before they switch. One curtain lives for the whole run (see <see cref="TakeOrKeep"/>).
/// </summary>
public sealed class ChangeLevelEffect : Component
{
    public const string TemplatePath = "Prefabs/ChangeLevelEffect";
    public const string IdleAnimation = "idle";

    public Transform? m_transEdgeUp;
    public Transform? m_transEdgeDown;
    public Transform? m_transDoorUp;
    public Transform? m_transDoorDown;
    public float m_edgeDuration1 = CurtainTuning.EdgeSeconds;
    public float m_doorDuration1 = CurtainTuning.DoorSeconds;
    public Curve m_curveEdge1 = CurtainTuning.EdgeCurve;
    public Curve m_curveDoor1 = CurtainTuning.DoorCurve;
    public Vector3 m_vec3EdgeUpStartPos;
    public Vector3 m_vec3EdgeDownStartPos;
    public Vector3 m_vec3DoorUpStartPos;
    public Vector3 m_vec3DoorDownStartPos;
    public SkeletonAnimator? m_skeleton1;
    public SkeletonAnimator? m_skeleton2;
    public float m_delayTime = CurtainTuning.FiguresDelaySeconds;
    public GameObject? m_goWhiteSprite;
    public bool isClose;

    // A close or open asked for before the first frame must still know where the parts started.
    private bool _startsRecorded;

    /// <summary>
    /// The convention of every scene controller: the first one that finds no active curtain activates its own and
    /// keeps it across loads; later scenes' copies stay inactive. Returns the curtain to work with, also kept in
    /// <see cref="MgrData.m_changeLevelEffect"/>.
    /// </summary>
    public static ChangeLevelEffect? TakeOrKeep(ChangeLevelEffect? own)
    {
        var active = GameObject.FindObjectOfType<ChangeLevelEffect>();
        if (active is null && own is { IsAlive: true })
        {
            GameObject.DontDestroyOnLoad(own.GameObject);
            own.GameObject.SetActive(true);
            active = own;
        }
        App.Data.m_changeLevelEffect = active;
        return active;
    }

    protected override void OnStart() => RecordStarts();

    private void RecordStarts()
    {
        if (_startsRecorded) return;
        _startsRecorded = true;
        if (m_transEdgeUp is not null) m_vec3EdgeUpStartPos = m_transEdgeUp.Position;
        if (m_transEdgeDown is not null) m_vec3EdgeDownStartPos = m_transEdgeDown.Position;
        if (m_transDoorUp is not null) m_vec3DoorUpStartPos = m_transDoorUp.Position;
        if (m_transDoorDown is not null) m_vec3DoorDownStartPos = m_transDoorDown.Position;
    }

    public void Close()
    {
        RecordStarts();
        isClose = true;
        Slide(m_transEdgeUp, CurtainTuning.EdgeUpClosedY, m_edgeDuration1, 0f, m_curveEdge1);
        Slide(m_transEdgeDown, CurtainTuning.EdgeDownClosedY, m_edgeDuration1, 0f, m_curveEdge1);
        Slide(m_transDoorUp, CurtainTuning.DoorClosedY, m_doorDuration1, m_edgeDuration1, m_curveDoor1);
        Slide(m_transDoorDown, CurtainTuning.DoorClosedY, m_doorDuration1, m_edgeDuration1, m_curveDoor1);
        StartRoutine(ShowFigures());
    }

    public void Open()
    {
        RecordStarts();
        isClose = false;
        Slide(m_transDoorUp, m_vec3DoorUpStartPos.Y, m_doorDuration1, 0f, null);
        Slide(m_transDoorDown, m_vec3DoorDownStartPos.Y, m_doorDuration1, 0f, null);
        Slide(m_transEdgeUp, m_vec3EdgeUpStartPos.Y, m_edgeDuration1, m_doorDuration1, null);
        Slide(m_transEdgeDown, m_vec3EdgeDownStartPos.Y, m_edgeDuration1, m_doorDuration1, null);
    }

    /// <summary>Puts the four parts back where they started, at once.</summary>
    public void Reset()
    {
        RecordStarts();
        Place(m_transEdgeUp, m_vec3EdgeUpStartPos);
        Place(m_transEdgeDown, m_vec3EdgeDownStartPos);
        Place(m_transDoorUp, m_vec3DoorUpStartPos);
        Place(m_transDoorDown, m_vec3DoorDownStartPos);
    }

    // A new movement replaces one still under way, so a quick close-open never leaves two tweens pulling a part.
    private static void Slide(Transform? part, float y, float seconds, float delay, Curve? curve)
    {
        if (part is null || !part.GameObject.IsAlive) return;
        part.KillTweens();
        var tween = part.TweenMoveY(y, seconds).SetDelay(delay);
        if (curve is not null) tween.SetEase(curve);
        else tween.SetEase(Ease.InSine);
    }

    private static void Place(Transform? part, Vector3 position)
    {
        if (part is null || !part.GameObject.IsAlive) return;
        part.KillTweens();
        part.Position = position;
    }

    private IEnumerator ShowFigures()
    {
        yield return new WaitSeconds(m_delayTime);
        foreach (var figure in new[] { m_skeleton1, m_skeleton2 })
        {
            if (figure is not { IsAlive: true }) continue;
            if (!figure.GameObject.ActiveSelf) figure.GameObject.SetActive(true);
            figure.SetAnimation(0, IdleAnimation, false);
        }
    }
}
