using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>The result of casting a window pixel: the topmost object hit, the camera it was seen through and where.</summary>
public readonly record struct UIHit(GameObject GameObject, IEventCamera Camera, Vector3 WorldPoint);
