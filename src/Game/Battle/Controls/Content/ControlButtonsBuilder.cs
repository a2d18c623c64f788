using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// Builds the two driving buttons of a battle scene and the controller that reads them. Each button object carries
/// the drive part's collider; its child 0 is the holder the controller places for the screen width, with the face
/// holder (and its arrow) as child 0 and the jump part as child 1. Also registers the finger guide template.
/// </summary>
public static class ControlButtonsBuilder
{
    public const int FaceOrder = 3010;
    public const int JumpOrder = 3012;
    public const float ButtonY = -5.9f;
    public static readonly Vector2 PadSize = new(2.3f, 1.68f);
    public const float JumpRadius = 0.78f;

    public static void Register(ResourceStore resources, PictureLibrary pictures)
    {
        ControlArt.Register(pictures);
        resources.RegisterTemplate(PlayerController.FingerGuideTemplate, BuildFingerGuide);
    }

    public static PlayerController Build()
    {
        // The controller reads its buttons as it is created, so it comes alive once they are set.
        var controllerObject = new GameObject("PlayerController");
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<PlayerController>();
        controller.m_buttonLeft = Button("ButtonLeft", -8.2f, PlayerController.LeftFaceRest, PlayerController.LeftJumpRest);
        controller.m_buttonRight = Button("ButtonRight", 8.2f, PlayerController.RightFaceRest, PlayerController.RightJumpRest);
        controller.m_curveScale = new Curve(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(0.7f, 1.12f), new Keyframe(1f, 1f));
        controllerObject.SetActive(true);
        return controller;
    }

    private static GameObject Button(string name, float x, Vector3 faceRest, Vector3 jumpRest)
    {
        var button = new GameObject(name) { Layer = Engine.Physics.PhysicsLayers.UI };
        button.Transform.Position = new Vector3(x, ButtonY, 0f);
        var drive = button.AddComponent<BoxCollider2D>();
        drive.Size = PadSize;
        drive.IsTrigger = true;

        var holder = new GameObject("Holder", button.Transform) { Layer = PhysicsLayers.UI };
        var faceHolder = new GameObject("Face", holder.Transform) { Layer = PhysicsLayers.UI };
        faceHolder.Transform.LocalPosition = faceRest;
        var arrow = new GameObject("Arrow", faceHolder.Transform) { Layer = PhysicsLayers.UI }.AddComponent<SpriteRenderer>();
        arrow.Picture = ControlArt.DrivePad;
        arrow.Size = PadSize;
        arrow.SortingOrder = FaceOrder;
        arrow.FlipX = faceRest.X < 0f;

        var jump = new GameObject("Jump", holder.Transform) { Layer = PhysicsLayers.UI };
        jump.Transform.LocalPosition = jumpRest;
        var bubble = jump.AddComponent<SpriteRenderer>();
        bubble.Picture = ControlArt.JumpBubble;
        bubble.Size = new Vector2(JumpRadius * 2f, JumpRadius * 2f);
        bubble.SortingOrder = JumpOrder;
        bubble.FlipX = faceRest.X < 0f;
        var jumpCollider = jump.AddComponent<CircleCollider2D>();
        jumpCollider.Radius = JumpRadius;
        jumpCollider.IsTrigger = true;
        return button;
    }

    private static GameObject BuildFingerGuide()
    {
        var root = GameObject.CreateDetached("fingerclick");
        root.SetActive(false);
        var hand = new GameObject("Hand", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, -0.5f, 0f);
        var sprite = hand.AddComponent<SpriteRenderer>();
        sprite.Picture = ControlArt.Finger;
        sprite.Size = new Vector2(0.9f, 1.05f);
        sprite.SortingOrder = JumpOrder + 5;
        var bob = hand.AddComponent<TweenPosition>();
        bob.From = new Vector3(0.3f, -0.5f, 0f);
        bob.To = new Vector3(0.3f, -0.2f, 0f);
        bob.Duration = 0.45f;
        bob.Style = TweenStyle.PingPong;
        bob.Method = Ease.InOutSine;
        return root;
    }
}
