using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Game.Tests.Launcher;

/// <summary>A small scene for launcher runs: a parent, a child with the probe, an inactive child, a persistent object.</summary>
public static class ProbeScene
{
    public const string Name = "Probe";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, _ =>
    {
        var arena = new GameObject("Arena");
        arena.Transform.Position = new Vector3(1, 2, 0);
        var car = new GameObject("Car", arena.Transform);
        car.Transform.LocalPosition = new Vector3(3, 0, 0);
        car.AddComponent<InputProbe>();
        var ghost = new GameObject("Ghost", arena.Transform);
        ghost.Transform.LocalPosition = new Vector3(float.NaN, float.NaN, 0);
        ghost.SetActive(false);
        GameObject.DontDestroyOnLoad(new GameObject("Keeper"));
    });
}
