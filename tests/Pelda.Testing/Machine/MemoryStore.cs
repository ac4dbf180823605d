using Pelda.Platform;

namespace Pelda.Testing;

/// <summary>A key-value store that also remembers what a flush would have put on the disk.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    public Dictionary<string, string> Entries { get; } = [];

    /// <summary>Plays a device whose save could not be read, and was kept under this name.</summary>
    public string? DamagedSaveKeptAs { get; set; }

    public void ForgetKeptSave() => DamagedSaveKeptAs = null;

    /// <summary>What each <see cref="SetAside"/> kept, in turn, as the disk held it.</summary>
    public List<IReadOnlyDictionary<string, string>> SetAsideSaves { get; } = [];

    public void SetAside()
    {
        SetAsideSaves.Add(Flushed);
        Entries.Clear();
        Flushed = new Dictionary<string, string>();
        HasChanges = false;
        DamagedSaveKeptAs = $"device.db.damaged-{SetAsideSaves.Count}";
    }

    /// <summary>Plays a disk with no room left: a flush saves nothing, and the changes wait for one that can.</summary>
    public bool IsFull { get; set; }

    public IReadOnlyDictionary<string, string> Flushed { get; private set; } = new Dictionary<string, string>();

    public bool HasChanges { get; private set; }

    public string? Get(string key) => Entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        Entries[key] = value;
        HasChanges = true;
    }

    public void Delete(string key) => HasChanges |= Entries.Remove(key);

    public void DeleteAll()
    {
        HasChanges |= Entries.Count > 0;
        Entries.Clear();
    }

    public void Flush()
    {
        if (IsFull) return;
        Flushed = new Dictionary<string, string>(Entries);
        HasChanges = false;
    }
}
