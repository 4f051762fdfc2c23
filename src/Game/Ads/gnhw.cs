#pragma warning disable CS8981 // the market enum keeps the lower-case name the scenes and settings use
namespace ShoeAtelier.Game.Ads;

/// <summary>The market a build is made for; everything but <see cref="EN"/> is the domestic market.</summary>
public enum gnhw
{
    EN = 0,
    CN = 1,
    APP = 2,
}
