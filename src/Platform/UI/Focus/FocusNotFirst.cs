using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Marks a button the focus does not start on when its panel opens, while the panel has another
/// to start on: a card's corner close button, which the back key presses anyway. Tab and the
/// arrows still reach it.
/// </summary>
public sealed class FocusNotFirst : Behaviour
{
}
