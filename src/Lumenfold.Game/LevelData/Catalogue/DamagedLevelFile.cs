namespace Lumenfold;

/// <summary>A user level file that is not catalogued, for the player to see among the levels, and to hear why.</summary>
/// <param name="File">Its path in the user folder.</param>
/// <param name="NameTaken">It may well be whole, but a level that came with the game has the id that its name gives.</param>
public sealed record DamagedLevelFile(string File, bool NameTaken)
{
    /// <summary>Its name as the player finds it in the folder of user levels.</summary>
    public string Name => File.StartsWith(Folder, StringComparison.Ordinal) ? File[Folder.Length..] : File;

    private static string Folder => LevelDataHandler.UgcLevelDataFolderPath + "/";

    /// <summary>The notice that says why it cannot be opened.</summary>
    public string NoticeKey => NameTaken ? "EDITOR_LOAD_NAME_TAKEN" : "EDITOR_LOAD_FAILED";
}
