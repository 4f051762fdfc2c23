using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Game.DevTools;

/// <summary>Logs the world corners of its own element once (bottom-left, top-left, top-right, bottom-right), to check a layout by hand.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    protected override void Start()
    {
        var corners = new Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        foreach (var corner in corners) Log.Write(corner.ToString());
    }
}
