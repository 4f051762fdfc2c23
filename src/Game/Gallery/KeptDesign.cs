namespace ShoeAtelier.Game.Gallery;

/// <summary>A design the player finished, as the gallery holds it: what the shoe wore, when, and the file that keeps it.</summary>
public sealed record KeptDesign(ShoeLook Look, DateTime MadeAt, string FileName);
