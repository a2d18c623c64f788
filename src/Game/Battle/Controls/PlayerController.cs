/*
 * Turns touches and keys into drive events and jumps for the player's car. OnCreate and OnStart
 * find the button parts, lay them out at zero scale and hook up presses; BindPlayerCar then finds
 * the car and starts the routine that grows the buttons and shows the guides. Drive presses from
 * either source meet in OnLeftButton and OnRightButton, which notify listeners through
 * m_buttonEvent, while jumps call the PlayerCar directly. OnUpdate reads keys, slides the pressed
 * parts and runs the confusion timers. The button objects must be assigned before the component is
 * created.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Battle;

/// <summary>
/// Turns the player's presses on the two big buttons, and the keys A, D, Q and E, into commands for the player's
/// car: the lower drive part of each button is held to drive toward its side, the upper jump part is tapped to jump.
/// It lays the buttons out for the screen width, grows them in after the start, shows finger guides until each
/// side has been used, and owns the twelve seconds of swapped controls a confusion prop puts on the player.
/// </summary>
public sealed class PlayerController : Component, IPlayerCarControls
{
    public const string FingerGuideTemplate = "Prefabs/fingerclick";
    public const float ConfusionSeconds = 12f;
    public const float SwapSeconds = 3f;
    public const float GrowDelay = 2.5f;
    public const float GrowSeconds = 0.5f;
    public const float JumpLockout = 0.5f;
    /// <summary>
    /// Share of the remaining distance covered per second of frame time: at 60 frames per second a
    /// part closes about 22% of the gap each frame.
    /// </summary>
    public const float FaceRate = 13f;
    /// <summary>
    /// InsetFor blends between these limits: up to 20.46 units wide the inset is 2.5, at 27.28 it
    /// is 3.9, and from 34.1 on it stays 5.3.
    /// </summary>
    public const float NarrowWidth = 20.46f;
    public const float WidthRange = 13.64f;
    public const float NarrowInset = 2.5f;
    public const float InsetRange = 2.8f;

    /// <summary>
    /// Rest and held positions are local to the button's holder. The sign of a rest X also matters
    /// to ControlButtonsBuilder, which mirrors the pictures where it is negative.
    /// </summary>
    public static readonly Vector3 LeftFaceRest = new(1.58f, 0f, 0f);
    public static readonly Vector3 LeftFaceHeld = new(1.48f, -0.13f, 0f);
    public static readonly Vector3 RightFaceRest = new(-1.58f, 0f, 0f);
    public static readonly Vector3 RightFaceHeld = new(-1.48f, -0.13f, 0f);
    public static readonly Vector3 LeftJumpRest = new(0.06f, 2f, 0f);
    public static readonly Vector3 LeftJumpHeld = new(-0.02f, 1.87f, 0f);
    public static readonly Vector3 RightJumpRest = new(-0.06f, 2f, 0f);
    public static readonly Vector3 RightJumpHeld = new(0.02f, 1.87f, 0f);

    /// <summary>
    /// Null until BindPlayerCar finds a car, and the car may die later, so the checks here test
    /// IsAlive as well as null.
    /// </summary>
    public CarBase? m_playerCar;
    public GameObject? m_buttonLeft;
    public GameObject? m_buttonRight;
    public Curve m_curveScale = Curve.Linear(0f, 0f, 1f, 1f);
    public SpriteRenderer? m_rendererButtonLeft;
    public SpriteRenderer? m_rendererButtonRight;
    /// <summary>
    /// Set by the first press and not cleared here, since it tells the guide routine that the
    /// player has learned this side.
    /// </summary>
    public bool m_hasPressedLeft;
    public bool m_hasPressedRight;
    public GameObject? m_goFingerGuideLeft;
    public GameObject? m_goFingerGuideRight;
    public Transform? m_transButtonLeftSprite;
    public Transform? m_transButtonRightSprite;
    public Transform? m_transJumpLeft;
    public Transform? m_transJumpRight;
    public Collider2D? m_colliderJumpLeft;
    public Collider2D? m_colliderJumpRight;
    public Collider2D? m_colliderButtonLeft;
    public Collider2D? m_colliderButtonRight;
    public bool m_isLeftDown;
    public bool m_isRightDown;
    public bool m_isJumpLeftDown;
    public bool m_isJumpRightDown;
    /// <summary>
    /// The button behind the latest Down event; it keeps its value after both sides are released.
    /// </summary>
    public GameObject? m_curButton;
    public ControlButtonHandler? m_buttonEvent;
    public bool m_canButtonPress = true;
    public bool m_isConfused;
    /// <summary>
    /// Seconds of confusion left; m_timerSwap below counts down to the next flip within that time.
    /// </summary>
    public float m_timerConfusion;
    public bool m_isSwapped;
    public float m_timerSwap;
    public ParticleSystem? m_particleTemplateConfusion;
    public ParticleSystem? m_particleCurConfusion;

    public bool IsConfused
    {
        get => m_isConfused;
        set
        {
            m_isConfused = value;
            // Ending confusion must also restore normal controls, or the arrows could stay
            // reversed with no timer running to turn them back.
            if (!value) SetControlsSwapped(false);
        }
    }

    /// <summary>
    /// Drive events keep naming the physical button while controls are swapped; this flag is what
    /// lets a listener reverse them.
    /// </summary>
    public bool IsSwapped => m_isSwapped;

    /// <summary>The inset of each button from its screen edge for a screen <paramref name="width"/> world units wide.</summary>
    public static float InsetFor(float width) => NarrowInset + InsetRange * Math.Clamp((width - NarrowWidth) / WidthRange, 0f, 1f);

    public void AddButtonListener(ControlButtonHandler handler) => m_buttonEvent += handler;
    public void RemoveButtonListener(ControlButtonHandler handler) => m_buttonEvent -= handler;

    protected override void OnCreate()
    {
        if (m_buttonLeft is { } left && left.Transform.ChildCount > 0) m_transButtonLeftSprite = FaceHolder(left);
        if (m_buttonRight is { } right && right.Transform.ChildCount > 0) m_transButtonRightSprite = FaceHolder(right);
    }

    private static Transform? FaceHolder(GameObject button)
    {
        // Relies on the builder's child order: child 0 of the button is the holder, and child 0 of
        // the holder is the face.
        var holder = button.Transform.GetChild(0);
        return holder.ChildCount > 0 ? holder.GetChild(0) : null;
    }

    protected override void OnStart()
    {
        m_colliderButtonLeft = m_buttonLeft?.GetComponent<Collider2D>();
        m_colliderButtonRight = m_buttonRight?.GetComponent<Collider2D>();
        m_rendererButtonLeft = FaceRenderer(m_transButtonLeftSprite);
        m_rendererButtonRight = FaceRenderer(m_transButtonRightSprite);
        // Colliders must be fetched before this call, because the layout moves the drive colliders
        // along with the faces.
        LayOut();
        if (m_buttonLeft is { } left)
        {
            UIEventListener.Get(left).OnPress = (_, pressed) => OnLeftButton(pressed);
            (m_transJumpLeft, m_colliderJumpLeft) = JumpPart(left, leftSide: true);
        }
        if (m_buttonRight is { } right)
        {
            UIEventListener.Get(right).OnPress = (_, pressed) => OnRightButton(pressed);
            (m_transJumpRight, m_colliderJumpRight) = JumpPart(right, leftSide: false);
        }
        // With no running host or no registered template there are simply no guides, and the
        // routine's null checks skip them.
        var guide = Engine.Hosting.Runtime.Current?.Resources.Load<GameObject>(FingerGuideTemplate);
        if (guide is not null)
        {
            // The guide hangs under the face holder, so it follows the face as it sinks and the
            // button as it grows.
            m_goFingerGuideLeft = Guide(guide, m_transButtonLeftSprite);
            m_goFingerGuideRight = Guide(guide, m_transButtonRightSprite);
        }
    }

    private static SpriteRenderer? FaceRenderer(Transform? holder) =>
        holder is not null && holder.ChildCount > 0 ? holder.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;

    private void LayOut()
    {
        var camera = Camera.Main;
        // Without a main camera the buttons keep their built positions and full scale.
        if (camera is null) return;
        float left = camera.ViewportToWorld(new Vector2(0f, 0f), 0f).X;
        float right = camera.ViewportToWorld(new Vector2(1f, 0f), 0f).X;
        float width = right - left;
        float inset = InsetFor(width);
        float cx = camera.Transform.Position.X;
        // With the camera at X 0 and a width of 27.28, the inset of 3.9 puts the holders at -9.74
        // and 9.74.
        Place(m_buttonLeft, cx - width * 0.5f + inset, m_colliderButtonLeft, LeftFaceRest);
        Place(m_buttonRight, cx + width * 0.5f - inset, m_colliderButtonRight, RightFaceRest);
        // Shrinking comes after placing: Place converts a world position to a local one, which
        // cannot work under a parent of zero scale.
        if (m_buttonLeft is not null) m_buttonLeft.Transform.LocalScale = Vector3.Zero;
        if (m_buttonRight is not null) m_buttonRight.Transform.LocalScale = Vector3.Zero;
    }

    // The drive part's collider sits on the button object, which stays put: it follows the face it belongs to.
    private static void Place(GameObject? button, float x, Collider2D? drive, Vector3 faceRest)
    {
        if (button is null || button.Transform.ChildCount == 0) return;
        var holder = button.Transform.GetChild(0);
        var own = button.Transform.Position;
        holder.Position = new Vector3(x, own.Y, own.Z);
        // For a left button at X -8.2 and its holder at -9.74, the offset is -1.54 + 1.58 = 0.04,
        // which centres the collider on the resting face.
        if (drive is not null) drive.Offset = new Vector2(holder.LocalPosition.X + faceRest.X, holder.LocalPosition.Y + faceRest.Y);
    }

    private (Transform?, Collider2D?) JumpPart(GameObject button, bool leftSide)
    {
        // The jump part is child 1 of the holder; without it the side has no jump collider, and
        // OnJumpButton refuses that side.
        if (button.Transform.ChildCount == 0 || button.Transform.GetChild(0).ChildCount < 2) return (null, null);
        var jump = button.Transform.GetChild(0).GetChild(1);
        UIEventListener.Get(jump.GameObject).OnPress = (_, pressed) => OnJumpPart(leftSide, pressed);
        return (jump, jump.GameObject.GetComponent<Collider2D>());
    }

    private static GameObject? Guide(GameObject template, Transform? under)
    {
        if (under is null) return null;
        var guide = GameObject.Instantiate(template, under);
        guide.Transform.LocalPosition = Vector3.Zero;
        guide.Transform.LocalScale = Vector3.One;
        guide.Transform.LocalRotation = 0f;
        return guide;
    }

    /// <summary>Takes the scene's player car and starts growing the buttons in.</summary>
    public void BindPlayerCar()
    {
        // If no car carries the tag this stays null: drive events are still raised, but jumps are
        // refused.
        m_playerCar = GameObject.FindObjectsOfType<CarBase>().FirstOrDefault(c => c.GameObject.CompareTag(CarTags.PlayerCarBody));
        StartRoutine(ShowButtonsRoutine());
    }

    private IEnumerator ShowButtonsRoutine()
    {
        yield return new WaitSeconds(GrowDelay);
        foreach (var button in new[] { m_buttonLeft, m_buttonRight })
        {
            // The routine does not wait on the tween, so the half second of growth runs inside the
            // one second wait below.
            button?.Transform.TweenLocalScale(1f, GrowSeconds).SetEase(m_curveScale).SetTarget(button);
        }
        yield return new WaitSeconds(1f);
        yield return new WaitSeconds(5f);
        // Guides come one at a time, right before left, and the first can appear 8.5 s after
        // binding (2.5 + 1 + 5). A side already used is passed over.
        if (!m_hasPressedRight)
        {
            m_goFingerGuideRight?.SetActive(true);
            while (!m_hasPressedRight) yield return null;
        }
        m_goFingerGuideRight?.SetActive(false);
        if (!m_hasPressedLeft)
        {
            m_goFingerGuideLeft?.SetActive(true);
            while (!m_hasPressedLeft) yield return null;
        }
        m_goFingerGuideLeft?.SetActive(false);
    }

    public void SetButtonsLocked(bool locked) => m_canButtonPress = !locked;

    public void HideButtons()
    {
        m_buttonLeft?.SetActive(false);
        m_buttonRight?.SetActive(false);
    }

    /// <summary>
    /// Only a living, frozen car blocks driving; with no car the answer depends on the lock alone.
    /// CarCanJump differs in that it requires a living car.
    /// </summary>
    private bool CarCanDrive => m_canButtonPress && (m_playerCar is not { IsAlive: true } car || car.Status != CarStatus.frozen);

    public bool CanPressLeft() => CarCanDrive;
    public bool CanPressRight() => CarCanDrive;

    /// <summary>A jump needs the car, not frozen and not stunned.</summary>
    private bool CarCanJump => m_playerCar is { IsAlive: true } car && car.Status != CarStatus.frozen && !car.m_isStunned;

    public void OnLeftButton(bool pressed)
    {
        if (pressed)
        {
            // Recorded before the repeat check, so any press counts as having used this side.
            m_hasPressedLeft = true;
            // Touch and key share this flag, so pressing A while the button is held raises no
            // second event.
            if (m_isLeftDown) return;
            m_isLeftDown = true;
            m_curButton = m_buttonLeft;
            if (m_colliderButtonLeft is not null) m_colliderButtonLeft.Enabled = false;
            Raise(ControlButtonEvent.LeftButtonDown);
            return;
        }
        // A release without a matching press is dropped, so it cannot stop a car driven by the
        // other side.
        if (!m_isLeftDown) return;
        m_isLeftDown = false;
        if (m_colliderButtonLeft is not null) m_colliderButtonLeft.Enabled = true;
        // The side still held takes over. Hold D, press A, release A: RightButtonDown is raised
        // again and the car can go on right. With nothing held, or driving blocked, listeners get
        // none, not LeftButtonUp, so none has to mean stop.
        if (m_isRightDown && CanPressRight())
        {
            m_curButton = m_buttonRight;
            Raise(ControlButtonEvent.RightButtonDown);
        }
        else Raise(ControlButtonEvent.none);
    }

    public void OnRightButton(bool pressed)
    {
        if (pressed)
        {
            m_hasPressedRight = true;
            if (m_isRightDown) return;
            m_isRightDown = true;
            m_curButton = m_buttonRight;
            if (m_colliderButtonRight is not null) m_colliderButtonRight.Enabled = false;
            Raise(ControlButtonEvent.RightButtonDown);
            return;
        }
        if (!m_isRightDown) return;
        m_isRightDown = false;
        if (m_colliderButtonRight is not null) m_colliderButtonRight.Enabled = true;
        // Mirror of the left side: a left button still held takes over when the right one is let
        // go.
        if (m_isLeftDown && CanPressLeft())
        {
            m_curButton = m_buttonLeft;
            Raise(ControlButtonEvent.LeftButtonDown);
        }
        else Raise(ControlButtonEvent.none);
    }

    private void Raise(ControlButtonEvent e) => m_buttonEvent?.Invoke(e);

    private void OnJumpPart(bool left, bool pressed)
    {
        // The flag follows the finger even when the jump is refused, so the bubble still sinks
        // under a press.
        if (left) m_isJumpLeftDown = pressed;
        else m_isJumpRightDown = pressed;
        if (pressed && CarCanJump) OnJumpButton(left);
    }

    /// <summary>A jump toward one side, only with a wheel on the ground; that side's jump part rests for half a second.</summary>
    public void OnJumpButton(bool left)
    {
        if (m_playerCar is not { IsAlive: true } car || !car.AnyWheelOnGround()) return;
        var part = left ? m_colliderJumpLeft : m_colliderJumpRight;
        if (part is null) return;
        part.Enabled = false;
        // The delayed call can outlive the scene, so it checks that the collider still exists
        // before enabling it.
        App.Tool.DelayCall(JumpLockout, () => { if (part.IsAlive) part.Enabled = true; }, false);
        if (car is PlayerCar player)
        {
            if (left) player.JumpLeft();
            else player.JumpRight();
        }
    }

    protected override void OnUpdate()
    {
        // Keys are read before the glides, so a press begins to move its face in the same frame.
        ReadKeys();
        float t = Clock.DeltaTime * FaceRate;
        Glide(m_transButtonLeftSprite, m_isLeftDown ? LeftFaceHeld : LeftFaceRest, t);
        Glide(m_transButtonRightSprite, m_isRightDown ? RightFaceHeld : RightFaceRest, t);
        Glide(m_transJumpLeft, m_isJumpLeftDown ? LeftJumpHeld : LeftJumpRest, t);
        Glide(m_transJumpRight, m_isJumpRightDown ? RightJumpHeld : RightJumpRest, t);
        UpdateConfusion();
    }

    private void ReadKeys()
    {
        // Keys go through the same methods as touches, so hand-over between sides and the guide
        // flags work alike for both.
        if (Keyboard.PressedThisFrame(Key.A)) OnLeftButton(true);
        if (Keyboard.ReleasedThisFrame(Key.A)) OnLeftButton(false);
        if (Keyboard.PressedThisFrame(Key.D)) OnRightButton(true);
        if (Keyboard.ReleasedThisFrame(Key.D)) OnRightButton(false);
        // The keys obey the lock of the end of a battle, as the buttons' drive parts do.
        if (Keyboard.PressedThisFrame(Key.Q) && m_canButtonPress && CarCanJump) OnJumpButton(true);
        if (Keyboard.PressedThisFrame(Key.E) && m_canButtonPress && CarCanJump) OnJumpButton(false);
    }

    private static void Glide(Transform? part, Vector3 target, float t)
    {
        if (part is null) return;
        // Clamping keeps a long frame from overshooting: from about 0.077 s on, the part lands
        // exactly on its target.
        part.LocalPosition = Vector3.Lerp(part.LocalPosition, target, Math.Clamp(t, 0f, 1f));
    }

    public void StartConfusion()
    {
        m_isConfused = true;
        // A second confusion while one is running restarts the full twelve seconds and begins
        // swapped again.
        m_timerConfusion = ConfusionSeconds;
        SetControlsSwapped(true);
        m_timerSwap = SwapSeconds;
        // A swirl that is still alive is kept, so repeated props do not stack copies. A new one
        // needs both a template and a blood bar to hang from.
        if (m_particleCurConfusion is not { IsAlive: true } && m_particleTemplateConfusion is { } template
            && (m_playerCar?.m_bloodBar as Component)?.Transform is { } bar)
        {
            var copy = GameObject.Instantiate(template.GameObject, bar);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            m_particleCurConfusion = copy.GetComponent<ParticleSystem>();
        }
        (m_playerCar as PlayerCar)?.ShowConfusion();
    }

    private void UpdateConfusion()
    {
        if (!m_isConfused) return;
        float dt = Clock.DeltaTime;
        m_timerConfusion -= dt;
        // The end is checked before the flip, so the last frame restores the controls instead of
        // swapping them once more.
        if (m_timerConfusion <= 0f)
        {
            m_isConfused = false;
            SetControlsSwapped(false);
            if (m_particleCurConfusion is { IsAlive: true } particles)
            {
                // No last burst from what is left of the swirl once it is let go.
                particles.Bursts = particles.Bursts.Select(b => b with { Count = 0 }).ToArray();
                particles.GameObject.SetActive(false);
                GameObject.Destroy(particles.GameObject);
            }
            // Cleared so that the next confusion creates a fresh swirl.
            m_particleCurConfusion = null;
            (m_playerCar as PlayerCar)?.EndConfusion();
            return;
        }
        m_timerSwap -= dt;
        if (m_timerSwap > 0f) return;
        // Controls start swapped and flip about every three seconds: normal near 3 s, swapped near
        // 6 s, normal near 9 s, until the end at 12 s.
        m_timerSwap = SwapSeconds;
        SetControlsSwapped(!m_isSwapped);
    }

    public void SetControlsSwapped(bool swapped)
    {
        m_isSwapped = swapped;
        // The pad picture points left, so unswapped means the left one is plain and the right one
        // mirrored; swapping reverses both.
        if (m_rendererButtonLeft is not null) m_rendererButtonLeft.FlipX = swapped;
        if (m_rendererButtonRight is not null) m_rendererButtonRight.FlipX = !swapped;
    }
}
