using System.Numerics;

namespace ShoeAtelier.Desktop.Input;

/// <summary>What the player did since the last frame, already in canvas units.</summary>
public readonly record struct DesktopInputFrame(
    Vector2 Pointer, bool PointerDown, bool PointerHeld, bool PointerUp,
    bool BackPressed, float Wheel, bool FullscreenToggled);
