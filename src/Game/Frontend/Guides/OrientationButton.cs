using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Frontend;

/// <summary>
/// The garage's edge pointer: while the chosen car card has scrolled out of view in the car view, a small copy of
/// it stands at the screen edge on the card's side, with an arrow; a tap scrolls the strip back to the card.
/// </summary>
public sealed class OrientationButton : Component, IClickHandler
{
    public const float ShownScale = 0.7f;
    public const float MinEdgeOffset = 7f;

    public Transform? targetBtn;
    public Transform? carPanel;
    public SpriteRenderer? kuangSpr;
    public SpriteRenderer? shadowSpr;
    public SpriteRenderer? carSpr;
    public GameObject? m_goLeftArrow;
    public GameObject? m_goRightArrow;
    public SpriteRenderer? spr;
    public bool isVisible;
    public bool m_isScrollingBack;
    public ChooseCarLevelState chooseCarLevelState;
    public bool m_isOnLeft;
    public Camera? m_camera;
    public float m_edgeRefX = 5.42f;
    public float m_edgeOffset;
    public bool m_isHiddenOutside;

    /// <summary>The depth of the card strip, where the view's edge is measured (the camera itself on a perspective one would give nothing).</summary>
    public float m_cardPlaneZ;

    /// <summary>The height the pointer stands at: level with the car strip on show.</summary>
    public float m_pointerY = -0.65f;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 2)
        {
            m_goLeftArrow = Transform.GetChild(1).GameObject;
            m_goRightArrow = Transform.GetChild(2).GameObject;
        }
        spr = FrameOf(targetBtn);
        m_edgeOffset = EdgeOffset(m_camera, m_cardPlaneZ, m_edgeRefX);
    }

    /// <summary>The pointer's distance from the middle: the view's right edge at the card plane less the reference, at least 7.</summary>
    public static float EdgeOffset(Camera? camera, float cardPlaneZ, float edgeRefX)
    {
        float edge = camera is null ? 0f : camera.ViewportToWorld(new Vector2(1f, 1f), cardPlaneZ).X - camera.Transform.Position.X;
        float offset = edge - edgeRefX;
        return MathF.Abs(offset) < MinEdgeOffset ? MinEdgeOffset : offset;
    }

    private static SpriteRenderer? FrameOf(Transform? card) =>
        card?.GameObject.GetComponent<ChooseCarButton>() is { m_goNotSelected: { } plain } && plain.Transform.ChildCount > 0
            ? plain.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()
            : null;

    public void SetCarSprites(string? frame, string? shadow, string? car, Vector3 framePos, Vector3 shadowPos, Vector3 carPos)
    {
        spr = FrameOf(targetBtn);
        Give(kuangSpr, frame, framePos);
        Give(shadowSpr, shadow, shadowPos);
        Give(carSpr, car, carPos);
    }

    private static void Give(SpriteRenderer? renderer, string? picture, Vector3 position)
    {
        if (renderer is null) return;
        renderer.Picture = picture ?? "";
        renderer.Transform.LocalPosition = position;
    }

    public void CheckVisible()
    {
        if (spr is null) return;
        if (spr.IsVisible)
        {
            isVisible = true;
            return;
        }
        isVisible = false;
        PlaceAndShow();
    }

    private void PlaceAndShow()
    {
        spr = FrameOf(targetBtn);
        if (spr is null || spr.IsVisible || targetBtn is null) return;
        PlaceOnSide(targetBtn.Position.X < 0f);
        Show();
    }

    private void PlaceOnSide(bool left)
    {
        m_isOnLeft = left;
        Transform.Position = new Vector3(left ? -m_edgeOffset : m_edgeOffset, m_pointerY, Transform.Position.Z);
        m_goLeftArrow?.SetActive(left);
        m_goRightArrow?.SetActive(!left);
    }

    private void Show()
    {
        Transform.KillTweens();
        Transform.TweenLocalScale(ShownScale, 0.4f).SetEase(Ease.OutElastic);
    }

    private void Hide()
    {
        Transform.KillTweens();
        Transform.TweenLocalScale(0f, 0.2f).SetEase(Ease.OutQuint);
    }

    protected override void OnUpdate()
    {
        if (chooseCarLevelState != ChooseCarLevelState.chooseCar)
        {
            if (!m_isHiddenOutside)
            {
                m_isHiddenOutside = true;
                Hide();
            }
            return;
        }
        m_isHiddenOutside = false;
        if (m_isScrollingBack || spr is null || targetBtn is null) return;
        if (!spr.IsVisible)
        {
            if (isVisible)
            {
                isVisible = false;
                Show();
            }
            bool left = targetBtn.Position.X < 0f;
            if (left != m_isOnLeft) PlaceOnSide(left);
        }
        else if (!isVisible)
        {
            isVisible = true;
            Hide();
        }
    }

    public void OnClick()
    {
        if (chooseCarLevelState != ChooseCarLevelState.chooseCar || targetBtn is null || carPanel is null) return;
        m_isScrollingBack = true;
        App.Audio.PlayMultAudio("click_card_choose", 1f, 1f, false);
        App.Tool.PlayPressShake(GameObject, 0f, false);
        App.Tool.BlockUiInput(0.5f);
        float parentX = targetBtn.Parent?.LocalPosition.X ?? 0f;
        var card = targetBtn.GameObject.GetComponent<ChooseCarButton>();
        carPanel.TweenMoveX(-parentX - targetBtn.LocalPosition.X, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            m_isScrollingBack = false;
            Hide();
        });
        card?.Choose();
    }
}
