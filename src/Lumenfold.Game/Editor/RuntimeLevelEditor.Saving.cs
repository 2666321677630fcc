/*
 * Guards the way from an edited level to an uploaded one with two marks: IsDirty for unsaved
 * changes, and the record's status for a finished play-test. SetDirty resets both, a successful
 * save clears the first, and the level's finish trigger sets the second. UploadLevel goes ahead
 * only when both allow it and there is a service.
 */
using Brimlatch.API.Schema;

namespace Lumenfold;

// Saving and uploading. Only a level that is saved, and has been played to its exit since its last edit, can be uploaded.
public sealed partial class RuntimeLevelEditor
{
    private const float NoticeSeconds = 1;

    /// <summary>
    /// Starts true, so a level must be saved once in this editor before it can be uploaded.
    /// </summary>
    public bool IsDirty { get; private set; } = true;

    public bool IsReadyToUpload => LevelData.status == LevelData.LevelStatus.readyToUpload;

    public void SetDirty() => (LevelData.status, IsDirty) = (LevelData.LevelStatus.workInProgress, true);

    /// <summary>Asks for a name, and then saves.</summary>
    public void SaveLevel()
    {
        // The editor's controls rest while the name is typed. Both callbacks must switch them on
        // again.
        SetEditorControllerMaps(false);
        TextInputMenu.Show(LevelData.name, SaveLevelCallback, SaveLevelCancelCallback);
    }

    public void UploadLevel()
    {
        if (IsDirty)
            Log.Info("Local changes must be saved before being able to upload");
        else if (!IsReadyToUpload)
            Log.Info("Level is not set to final and can't be uploaded yet");
        else if (!APIManager.HasService)
            UserNotificationHandler.Instance.Display(APIManager.NoServiceText, WarningSeconds);
        else
            Upload().WrapErrors();
    }

    private void SaveLevelCancelCallback() => SetEditorControllerMaps(true);

    private void SaveLevelCallback(string name)
    {
        SetEditorControllerMaps(true);
        // The blocks in the scene are written into the record first; without this the save would
        // miss the edits made to them.
        LevelData.SerializeSceneObjects(Transform, anchorPoint: Vector3.Zero, LevelData.OptimizationMode.DontOptimize);
        LevelData.name = name;

        // A failed save leaves the level dirty, so uploading stays barred and listeners are not
        // told of a change.
        IsDirty = !LevelDataHandler.SaveUserLevel(LevelData);
        if (IsDirty)
        {
            UserNotificationHandler.Instance.Display("EDITOR_SAVE_FAILED", WarningSeconds);
            return;
        }

        OnLevelDataChanged.Raise(LevelData);
        UserNotificationHandler.Instance.DoSave();
    }

    private async Task Upload()
    {
        SpinnerMenu.Show();
        try
        {
            // Waiting for the service lies inside the try, so a failure to get it is reported like
            // a failed upload, and the spinner is hidden either way.
            var service = await APIManager.Instance.API;
            await service.CreateLevel(new LevelDef(LevelData));
            UserNotificationHandler.Instance.Display("Uploaded Successfully!", NoticeSeconds);
            Log.Info("Level \"{0}\" successfully uploaded", LevelData.name);
        }
        catch (Exception failure)
        {
            UserNotificationHandler.Instance.Display("Error uploading...", NoticeSeconds);
            Log.Exception(failure);
        }

        SpinnerMenu.Hide();
    }
}
