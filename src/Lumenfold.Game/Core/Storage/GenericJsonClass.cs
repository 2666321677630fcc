using System.Text.Json;

namespace Lumenfold;

/// <summary>A record that is kept as a JSON file, by the rules of <see cref="RecordJson"/>.</summary>
public abstract class GenericJsonClass<T, TStorageProvider>
    where T : GenericJsonClass<T, TStorageProvider>, IRecordFile
    where TStorageProvider : IFileStorage, new()
{
    public const string FileExtension = "json";

    private static readonly PerRun<TStorageProvider> storage = new(StartProvider);
    private static readonly PerRun<Worker?> latestWriter = new();

    public static TStorageProvider Storage
    {
        get
        {
            // The level loader's thread may be the first to ask.
            lock (storage)
                return storage.Value;
        }
    }

    /// <summary>Reads a record. A file that is missing, or that gives no record, is logged, and gives null.</summary>
    public static T? Load(string filePath) => Load(filePath, out _);

    /// <inheritdoc cref="Load(string)"/>
    /// <param name="unreadable">
    /// Why the file that is there gave no record, whatever the cause: it is no file, too large, not a record of this kind, or
    /// the system could not read it. Null when a record came, or there is no file.
    /// </param>
    public static T? Load(string filePath, out string? unreadable)
    {
        unreadable = null;
        var read = Storage.Retrieve(filePath, T.MaxFileBytes);
        if (read.IsMissing)
        {
            Log.Error("[{1}] Streaming asset not found: {0}", filePath, Storage.Type);
            return null;
        }

        try
        {
            unreadable = read.Unreadable;
            if (read.Text is { } text)
            {
                var record = RecordJson.Read<T>(text) ?? throw new JsonException("It holds no record, only null.");
                record.OnAfterDeserialize();
                return record;
            }
        }
        catch (JsonException exception)
        {
            unreadable = exception.Message;
        }

        Log.Error("Could not read {0}: {1}", filePath, unreadable);
        return null;
    }

    /// <returns>Whether the file now holds the record. A failure is logged.</returns>
    public bool Save(string filePath) => Storage.Store(filePath, TextToSave(filePath));

    /// <summary>Saves the record as it is now, without making the frame wait for the disk. Saves arrive in their order.</summary>
    /// <param name="report">Told on the main thread whether the file took the record.</param>
    public void SaveInBackground(string filePath, Action<bool> report)
    {
        // Writing the text walks every field by reflection, several milliseconds in a frame that often begins a level.
        // A copy costs a small part of that, and the worker writes it while play changes the record.
        var copy = CopyForWriting();
        string? text = copy is null ? Text() : null;
        LogSaving(filePath);
        bool stored = false;
        latestWriter.Value = Worker.After(
            latestWriter.Value, "Save", () => stored = Storage.Store(filePath, text ?? copy!.Text()), then: () => report(stored));
    }

    /// <summary>A copy that shares nothing that play may change, for a worker to write; null has the text made at once.</summary>
    protected virtual T? CopyForWriting() => null;

    protected virtual void OnAfterDeserialize() { }

    protected virtual void OnBeforeSerialize() { }

    private static TStorageProvider StartProvider()
    {
        var provider = new TStorageProvider();
        Log.Info("Starting StorageProvider {0}", provider.Type);
        return provider;
    }

    private static void LogSaving(string filePath) => Log.Info("[{1}] Saving {0} in PlayMode", filePath, Storage.Type);

    private string TextToSave(string filePath)
    {
        string text = Text();
        LogSaving(filePath);
        return text;
    }

    private string Text()
    {
        OnBeforeSerialize();
        return RecordJson.Write(this);
    }
}
