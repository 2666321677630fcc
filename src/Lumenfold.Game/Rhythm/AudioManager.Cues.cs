/*
 * Turns game events into parameter writes and play or pause calls, through handlers that OnEnable
 * subscribes. A level change takes two steps: loading sets the parameters and may head for another
 * section, then assembly arms the loop-exit check and gets the music running. Both steps share
 * checkExitLoopReset and beatsUntilCheckExitLoopReset, so their order matters.
 */
namespace Lumenfold;

// What the music does as levels load, the title menu comes and goes, and the players keep time.
public sealed partial class AudioManager
{
    private void HandleLevelLoading(string prevLevelId, string targetLevelId, Vector3 triggerPosition)
    {
        if (LevelDataHandler.GetLevelData(targetLevelId) is not { } level)
            return;

        // Zeroed before the loop, so that a level listing either parameter still gets its own
        // value.
        SetParameter(MusicParameters.Progression, 0);
        SetParameter(MusicParameters.HubKick, 0);
        foreach (var initial in level.initialMusicParameters)
        {
            if (initial.name != MusicParameters.LevelIndex)
            {
                SetParameter(initial.name, initial.value);
                continue;
            }

            if (OverrideTrackId)
                initial.value = trackIdOverride;

            HeadForSection(initial.value);
        }
    }

    private void HeadForSection(float levelIndex)
    {
        // Already in this section: ExitLoop and any pending check stay untouched, so the music
        // carries on.
        if (GetParameter(MusicParameters.LevelIndex) == levelIndex)
        {
            SetParameter(MusicParameters.TransitionFx, 0);
            return;
        }

        // The section's first bar loops until the level has assembled and arms the check again.
        SetParameter(MusicParameters.LevelIndex, levelIndex);
        SetParameter(MusicParameters.ExitLoop, 1);
        (checkExitLoopReset, beatsUntilCheckExitLoopReset) = (false, 0);
    }

    private void HandleLevelAssembled(string levelId)
    {
        if (LevelDataHandler.GetLevelData(levelId) is null)
            return;

        SetParameter(MusicParameters.TransitionZone, 0);
        checkExitLoopReset = true;
        // Adds rather than assigns: 0 after a section change becomes 1, while beats added by
        // RestartLoopScheduled still count.
        beatsUntilCheckExitLoopReset++;
        Play();
    }

    private void HandleMenuOpened(Menu opened, Menu? beneath)
    {
        if (opened is MainMenu)
            SetParameter(MusicParameters.MainMenu, 1);
    }

    private void HandleMenuClosed(Menu closed, Menu? top)
    {
        if (closed is MainMenu && top is null)
            SetParameter(MusicParameters.MainMenu, 0);
    }

    /// <summary>
    /// Toggling the sidechain only flips the flag, so OnBeat keeps its old value until the next
    /// precision change.
    /// </summary>
    private void HandleBeatPrecisionChange(float precision) =>
        SetParameter(MusicParameters.OnBeat, enableSidechain ? precision : 0);

    private void HandleGameStateChange(GameManager.GameState previous, GameManager.GameState state)
    {
        // States not named here leave playback as it is.
        if (state is GameManager.GameState.titlescreen or GameManager.GameState.playing or GameManager.GameState.editing)
            Play();
        else if (state == GameManager.GameState.paused)
            Pause();
    }
}
