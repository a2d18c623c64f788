namespace Engine.Content;

/// <summary>A text resource (configuration, tables) stored under a path in the resource store.</summary>
public sealed record TextAsset(string Name, string Text);
