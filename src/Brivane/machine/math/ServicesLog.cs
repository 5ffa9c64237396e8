using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>Writes to whatever log <see cref="Services"/> holds at the moment of the line.</summary>
internal sealed class ServicesLog : ILog
{
    public static readonly ServicesLog Instance = new();

    public bool IsInfoEnabled => Services.Log.IsInfoEnabled;

    public void Info(string line) => Services.Log.Info(line);

    public void Error(string line) => Services.Log.Error(line);
}
