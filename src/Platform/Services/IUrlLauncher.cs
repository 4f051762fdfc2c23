namespace ShoeAtelier.Platform.Services;

/// <summary>Hands an already checked web address to whatever opens it.</summary>
public interface IUrlLauncher
{
    void Launch(Uri address);
}
