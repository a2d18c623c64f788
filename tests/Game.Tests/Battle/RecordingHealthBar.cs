using System.Numerics;
using CarBattle.Battle;
using Engine.Objects;

namespace Game.Tests.Battle;

/// <summary>A stand-in health bar that only remembers what the car took from it.</summary>
internal sealed class RecordingHealthBar : ICarHealthBar
{
    public readonly List<int> Changes = new();
    public CarBase? carBase { get; set; }
    public bool isPlayer { get; set; }
    public Vector3 orgPos => Vector3.Zero;
    public GameObject? emojiObj => null;
    public void CreateEmojis() { }
    public void Setup(int segments, bool isPlayerBar) { }
    public void ChangeBlood(int delta) => Changes.Add(delta);
}
