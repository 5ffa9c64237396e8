using Brivane.Platform;

namespace Brivane.Shell;

/// <summary>The screens' text state machines: every change of state is one debug log line.</summary>
public static class PlayFlow
{
    /// <summary>Logs <paramref name="prefix"/>, the old state, "-->" and <paramref name="go"/>, then sets the state.</summary>
    public static void Change(string prefix, ref string state, string go)
    {
        if (Services.Log.IsInfoEnabled)
        {
            Services.Log.Info(prefix + state + "-->" + go);
        }

        state = go;
    }
}
