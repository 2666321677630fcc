using System.Text.Json;

namespace Lumenfold;

/// <summary>A record that is kept as a JSON file, by the rules of <see cref="RecordJson"/>.</summary>
public abstract class GenericJsonClass<T, TStorageProvider>
    where T : GenericJsonClass<T, TStorageProvider>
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

    /// <summary>Reads a record. A file that is missing or malformed is logged, and gives null.</summary>
    public static T? Load(string filePath)
    {
        try
        {
            if (Storage.Retrieve(filePath) is not { } text)
            {
                Log.Error("[{1}] Streaming asset not found: {0}", filePath, Storage.Type);
                return null;
            }

            var record = RecordJson.Read<T>(text);
            record?.OnAfterDeserialize();
            return record;
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error("Could not read {0}: {1}", filePath, exception.Message);
            return null;
        }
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
