/*
 * Plays a small level with virtual gamepads, from the SDL event to the figure's cell and the
 * player count. Each change to a gamepad is followed by RunBeat, which first hands the waiting SDL
 * events to the devices and then runs the game to its next beat. Without that order the beat would
 * miss the change.
 */
using Lumenfold.Desktop.Devices;
using Lumenfold.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace Lumenfold.Window.Tests;

/// <summary>The game on SDL's devices, in this process: a virtual gamepad exists only in the one that made it.</summary>
public sealed class GamepadTests
{
    [Fact]
    public void Gamepads_step_figures_and_come_and_go_during_play()
    {
        // By default SDL drops gamepad events while no window of the process has the focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        using var window = SdlWindow.Offscreen();
        using var devices = new SdlInput(window);
        var first = new VirtualGamepad();
        var level = Sketch.Parse("map\n  . #\n  S #");
        using var game = TestGame.Playing(level.id, adjust: platform => platform with { Input = devices }, others: level);
        RunBeat();

        first.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
        RunBeat();
        // SDL's vertical stick axis grows downwards, so the minimum is a full push up.
        first.Set(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        RunBeat();
        Assert.Equal(new Vector3(1, 1, 1), game.FigureCell);

        var second = new VirtualGamepad();
        RunBeat();
        second.Set(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        RunBeat();
        Assert.Equal(2, PlayerManager.Instance.PlayerCount);

        second.Unplug();
        RunBeat();
        Assert.Equal(1, PlayerManager.Instance.PlayerCount);
        Assert.NotNull(Host.Input.Players[0].Gamepad);

        unsafe void RunBeat()
        {
            SDL_Event next;
            while (SDL_PollEvent(&next))
                devices.Notice(next);

            game.RunToNextBeat();
        }
    }
}
