using System.Text.Json;

namespace Brivane.Recall;

/// <summary>What history.json and stats.json share: { "version": N, "machines": { "main": ..., "second": ... } }, written and read strictly.</summary>
internal static class RecordFileJson
{
    /// <summary>The entry of each machine under "machines", by <see cref="RecordedMachine"/>.</summary>
    public static readonly string[] MachineNames = ["main", "second"];

    /// <summary>Writes the document around <paramref name="body"/>, which writes the entries of "machines".</summary>
    public static void Write<TState>(Utf8JsonWriter json, int version, TState state, Action<Utf8JsonWriter, TState> body)
    {
        json.WriteStartObject();
        json.WriteNumber("version", version);
        json.WriteStartObject("machines");
        body(json, state);
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>Hands "machines" to <paramref name="read"/>; null when all was read, else why the file is refused.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, int version, Action<JsonElement> read)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes.ToArray());
            var root = document.RootElement;
            if (root.GetProperty("version").GetInt32() != version)
            {
                throw new FormatException("an unknown version");
            }

            read(root.GetProperty("machines"));
            return null;
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException or IndexOutOfRangeException)
        {
            return fault.Message;
        }
    }
}
