using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace CarBattle.Debug;

/// <summary>
/// The developer's load-mode panel: one button per load mode, each switching between the two test scenes the way
/// the real screens will: close the curtain, wait for it, load, and open it again in the new scene. It is also
/// the test scenes' curtain controller: at creation it takes the curtain that survives loads, or wakes its own.
/// </summary>
public sealed class LoadModePanel : Component
{
    public const string ObjectName = "Load Mode Panel";
    public const string ButtonPicture = "LoadModes/Button";

    /// <summary>How long the curtain gets to close before the load is asked for.</summary>
    public const float CloseWaitSeconds = 0.5f;

    public static readonly LoadType[] Modes = Enum.GetValues<LoadType>();

    public static readonly Vector2 ButtonSize = new(330f, 44f);
    public const float ButtonStep = 50f;

    // Inside a 4:3 window's left edge, so every aspect shows the whole column.
    public static readonly Vector2 FirstButton = new(-330f, 265f);

    public ChangeLevelEffect? m_changeLevelEffect;
    public bool m_isSwitching;

    /// <summary>Where a button of the panel sits on the UI, for tools and tests.</summary>
    public static Vector2 ButtonPosition(LoadType mode) => FirstButton - new Vector2(0f, ButtonStep * Array.IndexOf(Modes, mode));

    /// <summary>Builds the panel under <paramref name="uiRoot"/>, with the scene's own inactive curtain.</summary>
    public static LoadModePanel AddTo(GameObject uiRoot)
    {
        var runtime = Engine.Hosting.Runtime.Current ?? throw new InvalidOperationException("The load-mode panel needs a running game.");
        if (!runtime.Pictures.Contains(ButtonPicture)) MakeButton().Register(runtime.Pictures, ButtonPicture);
        var resources = runtime.Resources;

        var holder = UIRoot.AddChild(uiRoot, ObjectName);
        holder.SetActive(false);
        var panel = holder.AddComponent<LoadModePanel>();
        if (resources.Load<GameObject>(ChangeLevelEffect.TemplatePath) is { } template)
        {
            panel.m_changeLevelEffect = GameObject.Instantiate(template).GetComponent<ChangeLevelEffect>();
        }
        foreach (var mode in Modes) AddButton(holder, mode);
        holder.SetActive(true);
        return panel;
    }

    private static void AddButton(GameObject holder, LoadType mode)
    {
        var button = UIRoot.AddChild(holder, mode.ToString());
        button.Transform.LocalPosition = new Vector3(ButtonPosition(mode), 0f);
        var sprite = button.AddComponent<UISprite>();
        sprite.Picture = ButtonPicture;
        sprite.Size = ButtonSize;
        sprite.Depth = 20;
        button.AddComponent<UIBoxHitArea>().Size = ButtonSize;

        var labelObject = UIRoot.AddChild(button, "Label");
        var label = labelObject.AddComponent<UILabel>();
        label.Text = DevTestTexts.LoadModeCaption(mode);
        label.FontSize = 20f;
        label.Color = Stroke.DarkInk;
        label.Depth = 21;

        var press = button.AddComponent<UIButton>();
        press.ScaleTarget = button.Transform;
        press.PressedScale = 0.94f;
        var panel = holder.GetComponent<LoadModePanel>()!;
        press.Clicked = () => panel.Switch(mode);
    }

    protected override void OnCreate() => m_changeLevelEffect = ChangeLevelEffect.TakeOrKeep(m_changeLevelEffect);

    // The scene is ready by its first frame: a curtain that arrived closed opens on it.
    protected override void OnStart()
    {
        if (m_changeLevelEffect is { IsAlive: true, isClose: true } curtain) curtain.Open();
    }

    /// <summary>The other test scene: from the second one back to the first, from anywhere else to the second.</summary>
    public static string OtherScene(string current) =>
        current == DevTest2Scene.SceneName ? DevTestScene.SceneName : DevTest2Scene.SceneName;

    /// <summary>Closes the curtain and, once it has closed, loads the other test scene in <paramref name="mode"/>.</summary>
    public void Switch(LoadType mode)
    {
        // A load still settling would refuse ours and leave the curtain shut over a live scene.
        if (m_isSwitching || App.Level.m_isLoading) return;
        m_isSwitching = true;
        string target = OtherScene(GameObject.Scene?.Name ?? "");
        m_changeLevelEffect?.Close();
        App.Tool.BlockUiInput(CloseWaitSeconds);
        App.Tool.DelayCall(CloseWaitSeconds, () =>
        {
            // From here the loader's own guard refuses a second switch; should this one fail, the panel must work again.
            m_isSwitching = false;
            if (App.Level.LoadLevel(target, 0f, mode, 0f, true, true)) return;
            if (m_changeLevelEffect is { IsAlive: true, isClose: true } curtain) curtain.Open();
        }, false);
    }

    /// <summary>Canvas 330 x 44: a rounded cream key with the house outline and a soft drop.</summary>
    public static Drawing MakeButton()
    {
        var d = new Drawing(330, 44);
        d.Add(new RoundedRect(3, 6, 324, 36, 16) { Fill = Stroke.DarkInk.WithAlpha(0.35f) });
        d.Add(new RoundedRect(3, 2, 324, 36, 16) { Fill = Paint.TopLight(Color.FromHex("#FFF3C4")), Outline = Stroke.Dark(3) });
        d.Add(new RoundedRect(14, 6, 302, 8, 4) { Fill = Color.White.WithAlpha(0.55f) });
        return d;
    }
}
