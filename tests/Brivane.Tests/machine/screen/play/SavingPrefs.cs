using Brivane.Platform;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>An in-memory store that runs a check at every save, so a test sees the store at each moment it is made durable.</summary>
public sealed class SavingPrefs : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();

    public Action<SavingPrefs>? OnSave { get; set; }

    public int SaveCount => inner.SaveCount;

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key) => inner.GetInt(key);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public string GetString(string key) => inner.GetString(key);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public void SetLong(string key, long value) => inner.SetLong(key, value);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void Save()
    {
        inner.Save();
        OnSave?.Invoke(this);
    }
}
