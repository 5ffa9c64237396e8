namespace Brivane.Platform;

/// <summary>The debug log: single lines at information or error level.</summary>
public interface ILog
{
    /// <summary>False when information lines are dropped; hot paths test it before building a line.</summary>
    bool IsInfoEnabled { get; }

    void Info(string line);

    void Error(string line);
}
