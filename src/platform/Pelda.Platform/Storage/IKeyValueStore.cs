namespace Pelda.Platform;

/// <summary>The device's store of texts. A write is visible at once and reaches the disk with the next flush.</summary>
public interface IKeyValueStore
{
    /// <summary>The name under which a save that could not be read was kept, until the player has been told; or null.</summary>
    string? DamagedSaveKeptAs { get; }

    /// <summary>The player has been told of the kept save, and later runs need not tell them again.</summary>
    void ForgetKeptSave();

    /// <summary>
    /// Keeps the save as it is on the disk, under the name that <see cref="DamagedSaveKeptAs"/> then gives, and begins an empty
    /// one: for a save that can be read but not used. What waited for a flush is dropped.
    /// </summary>
    void SetAside();

    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>
    /// True from a flush that found no room on the disk to the next one that saved: until then the changes wait in memory.
    /// </summary>
    bool IsFull { get; }

    /// <summary>Whether anything changed since the last flush that saved, which the next flush then writes.</summary>
    bool HasChanges { get; }

    /// <summary>Writes all changes since the last flush, as one transaction. A full disk is no error: see <see cref="IsFull"/>.</summary>
    void Flush();
}
