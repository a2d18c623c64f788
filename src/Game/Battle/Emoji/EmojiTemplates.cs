using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Content;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace CarBattle.Battle;

/// <summary>
/// The two bubble templates "emoji1" (a thought cloud) and "emoji2" (a speech bubble), and the face figure they
/// share: one face per emoji animation, each animation showing its own face and moving it by its mood.
/// </summary>
public static class EmojiTemplates
{
    public const string SkeletonName = "EmojiFaces";
    public const string FirstTemplate = "Prefabs/emoji1";
    public const string SecondTemplate = "Prefabs/emoji2";
    public const float LoopSeconds = 1.2f;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterTemplate(FirstTemplate, () => Build(runtime, 1));
        runtime.Resources.RegisterTemplate(SecondTemplate, () => Build(runtime, 2));
    }

    // One face per name the shared data can pick. Templates may be built while a scene is, before the
    // application's data exists, so the names come from its table rather than from the live object.
    private static IReadOnlyList<string> Animations => MgrData.EmojiAnimationNames;

    public static GameObject Build(Runtime runtime, int variant)
    {
        var animations = Animations;
        EmojiArt.Register(runtime.Pictures, animations);
        RegisterSkeleton(runtime.Resources, animations);
        var faces = runtime.Resources.Load<SkeletonData>(SkeletonData.ResourcePath(SkeletonName))!;

        var root = GameObject.CreateDetached("emoji" + variant);
        root.SetActive(false);
        var bubble = root.AddComponent<EmojiBubble>();
        bubble.m_sizeInit = EmojiTuning.SizeHidden;
        bubble.m_sizeAppear = EmojiTuning.SizeShown;
        bubble.m_durationScale = EmojiTuning.ScaleSeconds;
        bubble.m_curve = EmojiTuning.PopCurve;
        bubble.m_targetScale1 = EmojiTuning.PulseWide;
        bubble.m_targetScale2 = EmojiTuning.PulseTall;
        bubble.m_scaleDuration1 = EmojiTuning.PulseWideSeconds;
        bubble.m_scaleDuration2 = EmojiTuning.PulseTallSeconds;
        bubble.m_scaleDelay = EmojiTuning.PulseDelay;

        var inner = new GameObject("Emoji", root.Transform);
        var back = inner.AddComponent<SpriteRenderer>();
        back.Picture = EmojiArt.BubbleName(variant);
        back.Size = EmojiTuning.BubbleSize;
        back.SortingOrder = EmojiTuning.BubbleOrder;
        bubble.m_transEmoji = inner.Transform;
        bubble.m_spriteEmoji = back;

        var face = new GameObject("Face", inner.Transform);
        face.Transform.LocalPosition = new Vector3(0f, EmojiTuning.FaceRaise, 0f);
        var skeleton = face.AddComponent<SkeletonAnimator>();
        skeleton.SetData(faces);
        bubble.m_skeleton = skeleton;
        return root;
    }

    public static void RegisterSkeleton(ResourceStore resources, IReadOnlyList<string> animations)
    {
        if (resources.Contains(SkeletonData.ResourcePath(SkeletonName))) return;
        var data = new SkeletonData(SkeletonName);
        foreach (var name in animations)
        {
            data.AddPart(new SkeletonPartData(name, EmojiArt.FaceName(name)) { Size = EmojiTuning.FaceSize, DrawOrder = EmojiTuning.FaceOrder });
        }
        for (int i = 0; i < animations.Count; i++)
        {
            var animation = new SkeletonAnimationData(animations[i], LoopSeconds);
            // Every animation shows only its own face.
            for (int j = 0; j < animations.Count; j++) animation.Key(animations[j], SkeletonChannel.Alpha, (0f, i == j ? 1f : 0f));
            Move(animation, animations[i], i);
            data.AddAnimation(animation);
        }
        data.Register(resources);
    }

    // Happy faces bob, angry ones shake, sad ones sway and surprised or dizzy ones swell, each in one loop.
    private static void Move(SkeletonAnimationData animation, string part, int index)
    {
        float t = LoopSeconds;
        switch (index)
        {
            case 0 or 1 or 15 or 17 or 18 or 19:
                animation.Key(part, SkeletonChannel.Y, (0f, 0f), (t * 0.25f, 0.07f), (t * 0.5f, 0f), (t * 0.75f, 0.07f), (t, 0f));
                break;
            case 10 or 11:
                animation.Key(part, SkeletonChannel.Rotation, (0f, 0f), (t / 8f, 7f), (t * 2f / 8f, -7f), (t * 3f / 8f, 7f), (t * 4f / 8f, 0f), (t, 0f));
                break;
            case 3:
                animation.Key(part, SkeletonChannel.Rotation, (0f, -10f), (t * 0.5f, 10f), (t, -10f));
                break;
            case 2 or 4 or 5 or 9:
                animation.Key(part, SkeletonChannel.ScaleX, (0f, 1f), (t * 0.5f, 1.08f), (t, 1f));
                animation.Key(part, SkeletonChannel.ScaleY, (0f, 1f), (t * 0.5f, 1.08f), (t, 1f));
                break;
            default:
                animation.Key(part, SkeletonChannel.Rotation, (0f, -4f), (t * 0.5f, 4f), (t, -4f));
                animation.Key(part, SkeletonChannel.Y, (0f, 0f), (t * 0.5f, -0.04f), (t, 0f));
                break;
        }
    }
}
