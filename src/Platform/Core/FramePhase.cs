namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The fixed order of one frame. Engine subsystems hook into the phases marked (hook);
/// the rest are the engine's own.
/// <list type="number">
/// <item>Input (hook): the host's input snapshot becomes the frame's input.</item>
/// <item>Host messages queued since the last frame are delivered.</item>
/// <item>Behaviours enabled since the last frame start.</item>
/// <item>Pointer (hook): the UI dispatches presses, releases, clicks and drags.</item>
/// <item>Per-frame step of the behaviours.</item>
/// <item>Routines and delayed calls that are due.</item>
/// <item>Animation (hook): animators advance and fire their events.</item>
/// <item>Layout (hook): rectangles that changed are laid out again.</item>
/// <item>Draw (hook): the draw list is built.</item>
/// <item>Routines waiting for the end of the frame.</item>
/// <item>Objects destroyed during the frame are removed.</item>
/// <item>A pending scene switch happens.</item>
/// </list>
/// </summary>
internal enum FramePhase
{
    Input,
    Pointer,
    Animation,
    Layout,
    Draw,
}
