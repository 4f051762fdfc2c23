namespace ShoeAtelier.Platform.Services;

/// <summary>Hands an already checked web address to whatever opens it.</summary>
public interface IUrlLauncher
{
    /// <summary>
    /// Starts opening <paramref name="address"/>; throws when the opener cannot even start. The
    /// task ends true once the opener reports the page opened, false when it reports it could not.
    /// </summary>
    Task<bool> Launch(Uri address);
}
