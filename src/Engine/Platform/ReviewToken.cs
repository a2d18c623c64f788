namespace Engine.Platform;

/// <summary>What the store hands back for a requested review flow; launching the flow needs it.</summary>
public sealed record ReviewToken(string Id);
