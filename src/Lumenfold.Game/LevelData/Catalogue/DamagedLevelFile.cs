namespace Lumenfold;

/// <summary>A user level file that is not catalogued, for the player to see among the levels, and to hear why.</summary>
/// <param name="File">Its path in the user folder.</param>
/// <param name="NameTaken">
/// It may well be whole, but a level that came with the game, or another user file listed before it, has the id that its
/// name gives.
/// </param>
/// <param name="TakenByUserFile">It is another user file, in another folder, that has the name.</param>
public sealed record DamagedLevelFile(string File, bool NameTaken, bool TakenByUserFile = false)
{
    /// <summary>Its name as the player finds it in the folder of user levels.</summary>
    public string Name => File.StartsWith(Folder, StringComparison.Ordinal) ? File[Folder.Length..] : File;

    private static string Folder => LevelDataHandler.UgcLevelDataFolderPath + "/";

    /// <summary>The notice that says why it cannot be opened.</summary>
    public string NoticeKey => (NameTaken, TakenByUserFile) switch
    {
        (false, _) => "EDITOR_LOAD_FAILED",
        (true, false) => "EDITOR_LOAD_NAME_TAKEN",
        (true, true) => "EDITOR_LOAD_NAME_TWICE",
    };
}
