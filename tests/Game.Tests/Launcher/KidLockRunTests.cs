using System.Text.Json;
using CarBattle.Parent;
using Engine.Hosting;
using Engine.Objects;

namespace Game.Tests.Launcher;

/// <summary>The executable with the gate on: the parent button, a link, a wrong and then the right answer.</summary>
public class KidLockRunTests
{
    // Window pixels of a 1280x720 run: the UI is 768 units tall, centred, y up.
    private const float Scale = 720f / 768f;
    private static (float X, float Y) Screen(float x, float y) => (640f + x * Scale, 360f - y * Scale);

    private static string Tap(float seconds, (float X, float Y) at) =>
        FormattableString.Invariant($"{seconds} tap {at.X:0.#} {at.Y:0.#}");

    // The answer bubbles sit 210 units apart on the gate's card, 150 below its centre.
    private static (float X, float Y) Answer(int slot) => Screen(-210f + slot * 210f, -150f);

    private static string Script(int wrong, int right) => string.Join('\n',
        Tap(1.5f, (57f * Scale, 57f * Scale)),      // the corner button, past its first second
        Tap(2.5f, Screen(260f, 110f)),              // "Contact us" in the parent area
        Tap(3.6f, Answer(wrong)),
        "4.0 dump WRONG",
        Tap(4.3f, Answer(right)),
        "5.2 quit");

    [Fact]
    public void With_the_gate_on_only_the_right_answer_opens_the_contact_page_and_exactly_once()
    {
        string[] args(LaunchRun run, string script) =>
            ["--headless", "--frames", "600", "--scene", ParentTestScene.SceneName, "--seed", "11", "--kidlock", "on", "--lang", "EN",
                "--edition", "GoogleFree", "--script", script, "--dump", run.File("end.json")];

        // A first run finds where this seed puts the right answer; the same seed and input give the same question again.
        int rightSlot = -1;
        using (var probe = new LaunchRun())
        {
            string script = probe.Write("probe.txt", Script(0, 0).Replace("WRONG", probe.File("probe.json")));
            Assert.Equal(0, probe.Run(args(probe, script), runtime => runtime.FrameStarting += _ =>
            {
                // Asked once the gate has made its question, on its first frame.
                if (rightSlot < 0 && GameObject.FindObjectOfType<NumLockView>() is { Question.A: > 0 } gate) rightSlot = gate.m_rightSlot;
            }));
        }
        Assert.InRange(rightSlot, 0, 2);

        using var run = new LaunchRun();
        HeadlessBackend? backend = null;
        int openedAfterWrong = -1;
        bool gateSeen = false;
        string final = run.Write("input.txt", Script((rightSlot + 1) % 3, rightSlot).Replace("WRONG", run.File("wrong.json")));
        int code = run.Run(args(run, final), runtime =>
        {
            backend = (HeadlessBackend)runtime.Backend;
            runtime.FrameStarting += r =>
            {
                gateSeen |= GameObject.FindObjectOfType<NumLockView>() is not null;
                if (openedAfterWrong < 0 && File.Exists(run.File("wrong.json"))) openedAfterWrong = backend.OpenedUrls.Count;
            };
        });

        Assert.Equal(0, code);
        Assert.Equal("", run.Stderr);
        Assert.True(gateSeen);
        Assert.Equal(0, openedAfterWrong);
        Assert.Equal(new[] { ParentLinks.InternationalSite + ParentLinks.ContactPath }, backend!.OpenedUrls);

        using var end = JsonDocument.Parse(File.ReadAllText(run.File("end.json")));
        var log = end.RootElement.GetProperty("log").EnumerateArray().Select(e => e.GetString() ?? e.ToString()).ToList();
        Assert.DoesNotContain(log, line => line.Contains("Failed to open URL", StringComparison.Ordinal));
        Assert.DoesNotContain(end.RootElement.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == "NumLockView");
        Assert.Contains(end.RootElement.GetProperty("objects").EnumerateArray(), o => o.GetProperty("name").GetString() == ParentButton.ViewName);
    }

    [Fact]
    public void With_the_gate_off_the_link_opens_at_once()
    {
        using var run = new LaunchRun();
        HeadlessBackend? backend = null;
        string script = run.Write("input.txt", string.Join('\n', Tap(1.5f, (57f * Scale, 57f * Scale)), Tap(2.5f, Screen(260f, 110f)), "3.4 quit"));
        int code = run.Run(["--headless", "--frames", "600", "--scene", ParentTestScene.SceneName, "--kidlock", "off", "--lang", "CN",
            "--script", script], runtime => backend = (HeadlessBackend)runtime.Backend);

        Assert.Equal(0, code);
        Assert.Equal(new[] { ParentLinks.ChineseSite + ParentLinks.ContactPath }, backend!.OpenedUrls);
    }
}
