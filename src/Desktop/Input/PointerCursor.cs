using Raylib_cs;

namespace ShoeAtelier.Desktop.Input;

/// <summary>The mouse cursor: a hand over anything a click would press, the arrow elsewhere; set only when that changes.</summary>
public sealed class PointerCursor
{
    bool _hand;

    public void Show(bool overClickable)
    {
        if (overClickable == _hand) return;
        _hand = overClickable;
        Raylib.SetMouseCursor(overClickable ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
