/*
 * Drives the headless game with raw input: keys, gamepads, mouse, fingers, typed text and the
 * window itself. Meddle draws one of these acts by weight, while Mash and TapKeyOrButton also
 * serve the more purposeful moves of the class. Only Mash and Minimise ask for frames themselves;
 * after the other acts it is the caller's Pass that runs the game on. Held keys and plugged pads
 * are remembered from act to act, and LetGo releases what is held but leaves the pads plugged in.
 */
using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Fault.Tests;

// Input without regard for what is on the screen.
internal sealed partial class Monkey
{
    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1280, 720), (960, 540), (720, 1280), (3840, 2160), (320, 180), (1, 1), (4000, 3), (2, 900)];

    private readonly List<HeadlessGamepad> gamepads = [];
    private readonly HashSet<Key> heldKeys = [];

    /// <summary>
    /// Drawn anew at each read, so a swipe from AnyPoint to AnyPoint gets two separate draws.
    /// Points may lie up to 20 outside the window: at a width of 1, x runs from -20 to 20.
    /// </summary>
    private Vector2 AnyPoint => new(Random.Next(-20, Host.Display.Width + 20), Random.Next(-20, Host.Display.Height + 20));

    /// <summary>
    /// The weights add up to 100, so each can be read as a percentage. The slice [1..] leaves out
    /// the key with the lowest enum value.
    /// </summary>
    private void Meddle() => Random.DoOneOf(
        (20, () => Tap(Random.Pick(Enum.GetValues<Key>()[1..]))),
        (6, () => Tap(Random.Pick(Key.Backspace, Key.H, Key.Keypad0, Key.F2, Key.PageUp, Key.PageDown, Key.P))),
        (6, () => Toggle(Random.Pick(Key.Shift, Key.Right, Key.Up, Key.Enter, Key.Space, Key.Digit1, Key.Escape))),
        (20, WorkAGamepad),
        (6, PlugOrPull),
        (10, WorkTheMouse),
        (8, WorkAFinger),
        (2, TypeText),
        (4, Resize),
        (1, Minimise),
        (1, SaveAGifSlowly),
        (8, Mash),
        (8, LetGo));

    /// <summary>Presses that open, close and confirm, in every frame and several at once.</summary>
    private void Mash()
    {
        for (int frames = Random.Next(2, 25); frames > 0; frames--)
        {
            // Up to two presses come before the single Pass, so opening and confirming can fall
            // into the same frame.
            for (int presses = Random.Next(3); presses > 0; presses--)
                Random.DoOneOf(
                    (3, Back), (3, () => Tap(Key.Enter)), (3, Navigate), (2, () => Tap(Random.Pick(Key.Tab, Key.P, Key.H))));

            Pass(1);
        }
    }

    /// <summary>Without a window a GIF is written within its frame. A real one keeps its menu open for seconds.</summary>
    private void SaveAGifSlowly()
    {
        var recorder = Host.Scenes.Find<GifRecorder>()!;
        Tell("Slow GIF");
        GifRecorderUI.Show(recorder);
        // The routine outlives this call. Romp goes on pressing things during the 0 to 299 frames
        // before OnFileSaved is raised.
        recorder.StartRoutine(Finish(Random.Next(300)));

        IEnumerable<Wait> Finish(int frames)
        {
            yield return Wait.Frames(frames);
            recorder.OnFileSaved.Raise(0, "");
        }
    }

    private void TapKeyOrButton(Key[] keys, GamepadElement[] buttons)
    {
        // With a pad plugged in, one press in three goes to it; without one, the keyboard takes
        // them all.
        if (gamepads.Count == 0 || !Random.OneIn(3))
        {
            Tap(Random.Pick(keys));
            return;
        }

        var button = Random.Pick(buttons);
        Tell($"Pad {button}");
        Random.Pick(gamepads).Tap(button);
    }

    private void Toggle(Key key)
    {
        Tell($"{(heldKeys.Contains(key) ? "Release" : "Hold")} {key}");
        // Remove answers whether the key was held, so one call both asks and updates the set.
        if (heldKeys.Remove(key))
            Input.Release(key);
        else if (heldKeys.Add(key))
            Input.Hold(key);
    }

    private void WorkAGamepad()
    {
        if (gamepads.Count == 0)
            return;

        var (gamepad, element) = (Random.Pick(gamepads), Random.Pick(Enum.GetValues<GamepadElement>()));
        Tell($"Pad {element}");
        // Elements from LeftTrigger on in the enum are always held at some strength, the others
        // one time in six. The hold lasts beyond this act, as LetGo does the releasing.
        if (element >= GamepadElement.LeftTrigger || Random.OneIn(6))
            gamepad.Hold(element, Random.Pick(0, 0.4f, 1, 1));
        else
            gamepad.Tap(element);
    }

    private void PlugOrPull()
    {
        // The odds steer the number of pads: with none it always plugs, with three it is even, and
        // with six it always pulls, so there are never more than six.
        if (Random.Next(6) < gamepads.Count)
        {
            var pulled = Random.Pick(gamepads);
            Tell("Pull a pad");
            pulled.Unplug();
            gamepads.Remove(pulled);
        }
        else
        {
            Tell("Plug a pad");
            gamepads.Add(Input.PlugGamepad(Random.Pick("Gamepad", "", "手柄 {0}"), Random.Pick(Enum.GetValues<GamepadStyle>())));
        }
    }

    private void WorkTheMouse()
    {
        Tell("Mouse");
        Random.DoOneOf(
            (3, () => Input.Click(AnyPoint)),
            (3, () => Input.MoveMouse(AnyPoint)),
            (2, () => Input.Scroll(Random.Pick(-50, -1, 0.2f, 3))),
            (1, () => Input.Hold(Random.Pick(Enum.GetValues<MouseButton>()))),
            (1, () => Input.Release(MouseButton.Left)));
    }

    private void WorkAFinger()
    {
        Tell("Finger");
        // Fingers are numbered 0 to 2, the same range that LetGo lifts. A lift may come for a
        // finger that never touched.
        Random.DoOneOf(
            (2, () => Input.Swipe(AnyPoint, AnyPoint)),
            (1, () => Input.Touch(AnyPoint, Random.Next(3))),
            (1, () => Input.Lift(AnyPoint, Random.Next(3))));
    }

    private void TypeText()
    {
        Tell("Type");
        // The limit drops the text of 5000 characters and keeps the one of 300.
        var texts = Mutator.OddTexts.Where(text => text.Length < 500).ToList();
        Input.Type(Host.Input.Keyboard.TextEntry ? Random.Pick(texts) : "go");
    }

    private void Resize()
    {
        var (width, height) = Random.Pick(WindowSizes);
        Tell($"Resize to {width}x{height}");
        Host.Display.Resize(width, height);
    }

    /// <summary>A window that is out of sight may get no frame for a long time.</summary>
    private void Minimise()
    {
        Tell("Minimise");
        Input.LoseFocus();
        Game.Headless.RunFrame(Random.Pick(0.2, 0.7, 1.5));
    }

    private void LetGo()
    {
        Tell("Let go");
        foreach (var key in heldKeys)
            Input.Release(key);

        // Without this, the next Toggle of such a key would release it again instead of holding
        // it.
        heldKeys.Clear();
        foreach (var element in Enum.GetValues<GamepadElement>())
            gamepads.ForEach(gamepad => gamepad.Release(element));

        foreach (var button in Enum.GetValues<MouseButton>())
            Input.Release(button);

        for (int finger = 0; finger < 3; finger++)
            Input.Lift(Vector2.Zero, finger);
    }
}
