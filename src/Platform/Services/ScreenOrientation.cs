namespace ShoeAtelier.Platform.Services;

/// <summary>Screen orientations as a phone build would request them. The desktop window ignores them.</summary>
public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
