namespace VideoPoker.Platform.Services;

/// <summary>
/// The file-system steps of a save that survives a power cut: the new content is written to a
/// temporary file and flushed to the disk, the temporary file is renamed over the real one, then
/// the folder is flushed so that the rename itself is on the disk. A cut at any moment leaves
/// either the old file or the new one, whole.
/// </summary>
public interface ISaveFiles
{
    /// <summary>Creates (or empties) <paramref name="path"/> for writing.</summary>
    FileStream Create(string path);

    /// <summary>Writes what <paramref name="stream"/> holds through to the disk.</summary>
    void FlushToDisk(FileStream stream);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, replacing the file there.</summary>
    void Replace(string from, string to);

    /// <summary>Writes the entries of <paramref name="folder"/> (a rename into it) through to the disk; false when the system cannot.</summary>
    bool FlushFolder(string folder);
}
