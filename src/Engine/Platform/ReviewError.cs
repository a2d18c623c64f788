namespace Engine.Platform;

/// <summary>The error code of a store review step.</summary>
public enum ReviewError
{
    NoError = 0,
    /// <summary>This machine has no store that can show a review (the desktop, the headless backend).</summary>
    NotSupported = 1,
    /// <summary>The store was asked but could not answer.</summary>
    Failed = 2,
}
