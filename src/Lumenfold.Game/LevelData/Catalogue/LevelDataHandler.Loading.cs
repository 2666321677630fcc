using Brimlatch.API.Schema;

namespace Lumenfold;

public static partial class LevelDataHandler
{
    /// <summary>Whether the last reading of a folder has come to its end.</summary>
    public static bool AllDataLoaded
    {
        get => catalogue.Value.AllDataLoaded;
        private set => catalogue.Value.AllDataLoaded = value;
    }

    /// <summary>Starts reading the built-in levels in the background, unless that is under way.</summary>
    public static void LoadAllLevelDataInThread()
    {
        if (catalogue.Value.LoadingThread is { IsAlive: true })
            return;

        Log.Info("Starting loading thread at paths:\n{0}\n{1}", LevelDataFolderPath, UgcLevelDataFolderPath);

        // The thread checks each record that it reads, so that a large level's load does not spend its first frame on that.
        int blockTypes = LevelBlocks.Instance?.blocks.Count ?? 0;
        catalogue.Value.LoadingThread = Worker.Start("Level loader", () => LoadAll(LevelDataFolderPath, false, blockTypes, false));
    }

    /// <summary>
    /// Reads the built-in level files again, but for those that a reading before has read: those can add nothing, since the
    /// ids that they hold are taken, and the loading screen would stand still while the game's thread read them again.
    /// </summary>
    /// <returns>The records read.</returns>
    public static LevelData[] LoadUnreadLevelData() => LoadAll(LevelDataFolderPath, false, null, onlyUnread: true);

    public static LevelData[] LoadAllUGCLevelData() => LoadAllLevelData(UgcLevelDataFolderPath, userGenerated: true);

    /// <summary>The user level files that the last reading of them could not catalogue, in the order listed.</summary>
    public static IReadOnlyList<DamagedLevelFile> DamagedUserLevels
    {
        get
        {
            lock (m_levelDataDict)
                return catalogue.Value.DamagedUserLevels;
        }
    }

    /// <summary>The ids of user levels that are catalogued, but whose files the last reading found damaged.</summary>
    public static IReadOnlySet<string> GoneUserLevelIds
    {
        get
        {
            lock (m_levelDataDict)
                return catalogue.Value.GoneUserLevelIds;
        }
    }

    /// <summary>Catalogues the level files at any depth under a folder. A malformed one is logged and skipped.</summary>
    /// <returns>Every record read, those whose id was taken included.</returns>
    public static LevelData[] LoadAllLevelData(string? path = LevelDataFolderPath, bool userGenerated = false) =>
        LoadAll(path, userGenerated, checkWithBlockTypes: null, onlyUnread: false);

    /// <param name="checkWithBlockTypes">When given, each record is checked as it is read, against so many block types.</param>
    /// <param name="onlyUnread">Whether built-in files that have been read before are passed over.</param>
    private static LevelData[] LoadAll(string? path, bool userGenerated, int? checkWithBlockTypes, bool onlyUnread)
    {
        AllDataLoaded = false;
        Log.Info("Started loading files at path: {0}", path);
        if (string.IsNullOrEmpty(path))
            path = LevelDataFolderPath;

        const string pattern = "*." + LevelData.FileExtension;
        string[] files = [.. Host.Package.List(path, pattern).Union(userGenerated ? Host.UserFolder.List(path, pattern) : [])];
        if (userGenerated)
            files = [.. files.OrderBy(file => IsInSubFolder(file, path))];

        List<DamagedLevelFile> damaged = [];
        HashSet<string> userIds = [];
        if (files.Length == 0)
        {
            FoundDamaged(userGenerated, damaged, userIds);
            AllDataLoaded = true;
            return [];
        }

        List<LevelData> levels = [];
        foreach (string file in files)
        {
            if (onlyUnread && WasRead(file))
                continue;

            if ((userGenerated ? LoadUserLevel(file) : LoadBuiltIn(file)) is not { } level)
            {
                if (userGenerated)
                    damaged.Add(new DamagedLevelFile(file, NameTaken: false));

                continue;
            }

            if (!userGenerated)
                MarkRead(file);

            if (checkWithBlockTypes is { } blockTypes)
                LevelDataCheck.CheckAhead(level, blockTypes);

            levels.Add(level);

            // A level's id is its file's name, so two files of one name in different folders would replace each other in
            // the catalogue, and one vanish without a word. The first listed is the level; the other is shown as such.
            if (userGenerated && !userIds.Add(level.id))
            {
                Log.Warning("{0} is not listed: another level file has the name {1}. Renamed, it would be", file, level.id);
                damaged.Add(new DamagedLevelFile(file, NameTaken: true, TakenByUserFile: true));
                continue;
            }

            if (!Enter(level, builtIn: !userGenerated) && userGenerated)
            {
                // The level that came with the game keeps its id. The file is the player's, and stays as it is.
                Log.Warning("{0} is not listed: a level of the game has the id {1}. Renamed, it would be", file, level.id);
                damaged.Add(new DamagedLevelFile(file, NameTaken: true));
            }
        }

        FoundDamaged(userGenerated, damaged, userIds);
        OnAllLevelDataLoaded.Raise();
        AllDataLoaded = true;
        Log.Info("Finished loading files at path: {0}", path);
        return [.. levels];
    }

    /// <summary>Writes a level to the file named after its id, and catalogues what that file now holds.</summary>
    /// <returns>Whether it was written. A failure is logged.</returns>
    public static bool SaveUserLevel(LevelData level)
    {
        string file = $"{UgcLevelDataFolderPath}/{UserFolder.SafeFileName(level.id)}.{LevelDef.FileExtension}";
        var definition = new LevelDef(level);
        if (!definition.Save(file))
            return false;

        Add(UserLevelOf(definition, file));
        return true;
    }

    /// <summary>
    /// Reads a built-in level, from the user folder's copy when there is one. A copy that cannot be read would hide the level
    /// that came with the game (without the title level, the game has no screen at all), so the packaged file is read instead.
    /// </summary>
    private static LevelData? LoadBuiltIn(string file)
    {
        if (LevelData.Load(file) is { } level)
            return level;

        if (!Host.UserFolder.MayHold(file) || Host.Package.ReadText(file) is not { } packaged)
            return null;

        Log.Warning("Reading the packaged {0} in place of the user's copy", file);
        return RecordJson.Read<LevelData>(packaged);
    }

    /// <summary>
    /// Whether a user level lies deeper than the folder itself. Those directly in it come first, since that is where the
    /// editor saves a level, so that the level being edited is the one that its name lists.
    /// </summary>
    private static bool IsInSubFolder(string file, string folder) => file[(folder.Length + 1)..].Contains('/');

    private static bool WasRead(string file)
    {
        lock (m_levelDataDict)
            return catalogue.Value.ReadBuiltInFiles.Contains(file);
    }

    private static void MarkRead(string file)
    {
        lock (m_levelDataDict)
            catalogue.Value.ReadBuiltInFiles.Add(file);
    }

    /// <param name="read">The ids of the user levels that this reading read.</param>
    private static void FoundDamaged(bool userGenerated, List<DamagedLevelFile> damaged, HashSet<string> read)
    {
        if (!userGenerated)
            return;

        // A damaged file whose level was read before, and that no other file of its name holds now, leaves a record in the
        // catalogue of what is no longer in the folder.
        var gone = damaged.Where(file => !file.NameTaken).Select(file => Path.GetFileNameWithoutExtension(file.File));
        lock (m_levelDataDict)
            (catalogue.Value.DamagedUserLevels, catalogue.Value.GoneUserLevelIds) = (damaged, gone.Except(read).ToHashSet());
    }

    /// <summary>Reads a user level. A file that is none, for whatever reason, is logged and gives null.</summary>
    private static LevelData? LoadUserLevel(string file)
    {
        try
        {
            // A pipe, a device or a file beyond any level's size comes back as unreadable, with its reason, unopened or unread.
            if (LevelDef.Storage.Retrieve(file, LevelDef.MaxFileBytes).TextOrNull() is not { } text)
                throw new FileNotFoundException("The file is gone.");

            // A file that holds no level at all would open as an empty one, and be saved over.
            var definition = RecordJson.Read<LevelDef>(text) ?? throw new InvalidDataException("It holds only null.");
            if (definition.level is null)
                throw new InvalidDataException("It holds no level.");

            return UserLevelOf(definition, file);
        }
        catch (Exception exception)
        {
            // Whatever stops it (the disk, the text, a value that the conversion cannot take), the file is the player's.
            Log.Error("Could not read {0}: {1}", file, exception.Message);
            return null;
        }
    }

    private static LevelData UserLevelOf(LevelDef definition, string file) =>
        new(new Level(definition)) { id = Path.GetFileNameWithoutExtension(file) };
}
