/*
 * Calling the one method here leaves the given object unchanged.
 */
using ShoeAtelier.Platform.Core;
namespace ShoeAtelier.Game.Ads;
internal static class AdCanvasLayout
{
    public static void RestOnBottomEdge(GameObject go) { }
}
