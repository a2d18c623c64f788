namespace Engine.Rendering;

/// <summary>What a camera paints behind its objects.</summary>
public enum CameraClear
{
    /// <summary>Fills its viewport with <see cref="Camera.Background"/> first.</summary>
    SolidColor,
    /// <summary>Draws over what the cameras before it drew (UI and overlay cameras).</summary>
    Nothing,
}
