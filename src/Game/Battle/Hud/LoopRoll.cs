/*
 * Treats the child strips as a ring, with the head at the top and the tail at the bottom, and
 * shifts them all together by multiples of inter. Roll jumps the whole distance at once, while
 * RollSmooth spreads it over time in a coroutine. After a move, the recycle methods carry a strip
 * that has passed a limit to the other end, and ShowWindow sets the fading. A positive roll moves
 * the strips up and recycles at the top; a negative one does the reverse.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Battle;

/// <summary>
/// One digit roller of the coin counter: a column of digit strips that scrolls and wraps round like an odometer
/// wheel. Only the strip in the window (local y near 0) shows; its neighbours fade out as they leave it.
/// </summary>
public sealed class LoopRoll : Component
{
    public float limit_u;
    public float limit_d;
    public float inter;
    public List<Transform> m_strips = new();
    public int m_headIndex;
    public int m_tailIndex;
    public bool m_isInited;

    protected override void OnCreate() => Init();

    private void Init()
    {
        // Runs from OnCreate or from the first roll, whichever comes first, as ShowCoin rolls its
        // digits in its own OnCreate. The flag keeps a later call from resetting head and tail.
        if (m_isInited) return;
        m_isInited = true;
        if (Transform.ChildCount == 0)
        {
            Enabled = false;
            return;
        }
        m_strips.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) m_strips.Add(Transform.GetChild(i));
        m_headIndex = 0;
        m_tailIndex = m_strips.Count - 1;
        ShowWindow();
    }

    public void Roll(int n)
    {
        Init();
        if (m_strips.Count == 0) return;
        Move(inter * n);
        if (inter * n > 0f) RepeatUntilSteady(RecycleTop);
        else RepeatUntilSteady(RecycleBottom);
        ShowWindow();
    }

    public void RollSmooth(int n, float seconds)
    {
        Init();
        if (m_strips.Count == 0) return;
        StartRoutine(RollSmoothRoutine(n, seconds));
    }

    private IEnumerator RollSmoothRoutine(int n, float seconds)
    {
        float distance = inter * n;
        float speed = seconds > 0f ? distance / seconds : 0f;
        double start = Clock.Time;
        float moved = 0f;
        yield return null;
        while (true)
        {
            bool done = Clock.Time - start >= seconds;
            // The last step covers whatever is left, so uneven frame times still end on a whole
            // strip: with distance 2 and 1.97 moved, it is 0.03.
            float step = done ? distance - moved : Clock.DeltaTime * speed;
            moved += step;
            Move(step);
            if (distance > 0f) RecycleTop();
            else RecycleBottom();
            ShowWindow();
            if (done) yield break;
            yield return null;
        }
    }

    private void RepeatUntilSteady(Action recycle)
    {
        // Each recycle moves one strip a column's length, so a roll of n strips settles within n recycles.
        for (int guard = 0; guard < 100000; guard++)
        {
            int head = m_headIndex;
            recycle();
            if (head == m_headIndex) return;
        }
    }

    private void Move(float up)
    {
        foreach (var strip in m_strips) strip.LocalPosition += new Vector3(0f, up, 0f);
    }

    public void RecycleTop()
    {
        var head = m_strips[m_headIndex];
        if (head.LocalPosition.Y <= limit_u) return;
        // The head goes one spacing below the tail and becomes the new tail, so both indexes
        // advance: with ten strips, head 0 and tail 9 become 1 and 0.
        head.LocalPosition = m_strips[m_tailIndex].LocalPosition - new Vector3(0f, inter, 0f);
        m_headIndex = (m_headIndex + 1) % m_strips.Count;
        m_tailIndex = (m_tailIndex + 1) % m_strips.Count;
    }

    public void RecycleBottom()
    {
        var tail = m_strips[m_tailIndex];
        if (tail.LocalPosition.Y >= limit_d) return;
        tail.LocalPosition = m_strips[m_headIndex].LocalPosition + new Vector3(0f, inter, 0f);
        // Adding the count before the modulo keeps the index from going negative: with ten strips,
        // head 0 becomes 9.
        m_headIndex = (m_headIndex - 1 + m_strips.Count) % m_strips.Count;
        m_tailIndex = (m_tailIndex - 1 + m_strips.Count) % m_strips.Count;
    }

    /// <summary>The strip nearest the window, the digit the counter reads now.</summary>
    public Transform? Shown => m_strips.Count == 0 ? null : m_strips.MinBy(s => MathF.Abs(s.LocalPosition.Y));

    private void ShowWindow()
    {
        if (inter <= 0f) return;
        foreach (var strip in m_strips)
        {
            // Alpha falls from 1 at the window to 0 one spacing away: with inter 2, a strip at y
            // 0.5 gets 0.75 and its neighbour at -1.5 gets 0.25.
            float alpha = Math.Clamp(1f - MathF.Abs(strip.LocalPosition.Y) / inter, 0f, 1f);
            bool visible = alpha > 0.01f;
            if (strip.GameObject.ActiveSelf != visible) strip.GameObject.SetActive(visible);
            if (strip.GameObject.GetComponent<TextRenderer>() is { } text) text.Color = text.Color.WithAlpha(alpha);
            if (strip.GameObject.GetComponent<UIWidget>() is { } widget) widget.Alpha = alpha;
        }
    }
}
