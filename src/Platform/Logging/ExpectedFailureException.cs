namespace ShoeAtelier.Platform.Logging;

/// <summary>
/// A failure that comes from the world outside the game and that the game expects and goes on from,
/// such as a host that is absent or refuses a call. <see cref="Log.Exception"/> gives it one line: a
/// stack trace says "bug", and is kept for exceptions that are one.
/// </summary>
public abstract class ExpectedFailureException : Exception
{
    protected ExpectedFailureException(string message, Exception? inner) : base(message, inner) { }
}
