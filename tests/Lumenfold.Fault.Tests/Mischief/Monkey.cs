using Lumenfold.Engine.Hosting.Headless;

namespace Lumenfold.Fault.Tests;

/// <summary>
/// Plays at random, on every device at once. Blind input would never leave the first level, so it also seeks out the
/// controls that it has pressed least, and is now and then lifted onto a far block.
/// </summary>
/// <param name="seen">Collects the situations that it meets.</param>
internal sealed partial class Monkey(Trial trial, HashSet<string>? seen = null)
{
    private readonly Dictionary<string, int> pressed = [];

    private TestGame Game => trial.Game;

    private Random Random => trial.Random;

    private HeadlessInput Input => Game.Headless.Input;

    /// <summary>Does whatever fits the screen, and much that does not.</summary>
    /// <param name="also">Further mischief, done now and then.</param>
    public void Romp(double seconds, Action? also = null)
    {
        for (double end = Time.Real + seconds; Time.Real < end;)
        {
            if (Game.TopMenu is OptionsMenu or ControlsMenu or HowToPlayMenu && Random.OneIn(6))
                Back();
            else if (Game.TopMenu is not (null or LevelEditorUI))
                Random.DoOneOf((50, PressAControl), (12, Navigate), (8, Back), (6, TypeText), (24, Meddle));
            else if (Game.Manager.IsEditing)
                Random.DoOneOf((55, Edit), (2, PlayTestAndSave), (12, Step), (8, Back), (25, Meddle));
            else
                Random.DoOneOf((55, Step), (10, VisitABlock), (2, VisitAnExit), (2, MashAtAnExit), (5, Back), (28, Meddle));

            if (Random.OneIn(12))
                also?.Invoke();

            // Mostly in a hurry, for the faults that lie between two frames.
            Pass(Random.Pick(0, 1, 1, 2, 3, 5, 8, 13, 21, 34));
        }
    }

    /// <summary>Steps about in the current level, touches its blocks, and then listens.</summary>
    public void Explore(double seconds)
    {
        for (double end = Time.Real + seconds; Time.Real < end; Pass(Random.Next(1, 30)))
        {
            if (Game.TopMenu is null)
                Random.DoOneOf((4, Step), (8, VisitABlock), (1, VisitAnExit));
        }

        // Sound is dear to make, so only a moment of it is heard.
        List<float> sound = Game.Headless.Audio.Recording = [];
        Pass(6);
        Game.Headless.Audio.Recording = null;
        Assert.True(sound.TrueForAll(sample => MathF.Abs(sample) <= 1), "The sound is out of range.");
    }

    /// <summary>What a level needs before it can be uploaded, and chance would hardly ever do in a row.</summary>
    public void PlayTestAndSave()
    {
        LetGo();
        Action[] steps =
        [
            () => Tap(Key.P), VisitAnExit, () => Tap(Key.Escape), () => Choose("EDITOR_SAVE"), () => Choose("MENU_OK"),
            () => Tap(Key.Escape), () => Choose("EDITOR_UPLOAD"),
        ];
        foreach (var step in steps)
        {
            step();
            Pass(20);
        }
    }

    private static void Tell(string act) => Log.Info("> {0} at frame {1}", act, Time.FrameCount);

    private void Pass(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Game.RunFrames();
            trial.Check();
        }

        seen?.Add($"{Game.Manager.ActiveLevelObjectHandler?.levelData.type} {Game.Manager.CurrentState}");
        seen?.Add($"{Game.Manager.CurrentPlayerCount} players");
    }

    private void Tap(Key key)
    {
        Tell($"{key}");
        Input.Tap(key);
    }

    private void Step() => TapKeyOrButton(
        [Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.J, Key.L, Key.Keypad8],
        [GamepadElement.DPadLeft, GamepadElement.DPadRight, GamepadElement.DPadUp, GamepadElement.DPadDown]);

    private void Navigate() => TapKeyOrButton(
        [Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Enter],
        [GamepadElement.DPadLeft, GamepadElement.DPadRight, GamepadElement.DPadDown, GamepadElement.South]);

    private void Back() => TapKeyOrButton([Key.Escape], [GamepadElement.Start, GamepadElement.East]);

    private void Edit()
    {
        Key[] tools = [Key.Space, Key.Space, Key.X, Key.C];
        Key[] others =
        [
            Key.R, Key.F, Key.Q, Key.E, Key.E, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4,
            Key.T, Key.O, Key.L, Key.M, Key.V, Key.Tab, Key.Tab, Key.P,
        ];
        Random.DoOneOf(
            (3, () => Tap(Random.Pick(tools))), (1, () => Toggle(Random.Pick(tools))), (6, () => Tap(Random.Pick(others))));
    }

    private void VisitABlock() => Visit(_ => true);

    private void VisitAnExit() => Visit(block => block.Type is (int)BlockType.Exit or (int)BlockType.Credits);

    /// <summary>Whatever is pressed as one level gives way to the next is worth trying.</summary>
    private void MashAtAnExit()
    {
        VisitAnExit();
        Mash();
    }

    private void Visit(Func<LevelObject, bool> wanted)
    {
        if (!Game.Manager.IsPlaying || Game.Figure.CurrentState != PlayerBehavior.PlayerState.idle || !Game.Level.IsAssembled)
            return;

        var kinds = Game.Level.GetAllObjectsOfLevel().Where(block => block.ActiveInScene && wanted(block))
            .GroupBy(block => block.Type).ToList();
        if (kinds.Count == 0)
            return;

        var goal = Random.Pick<LevelObject>([.. Random.Pick(kinds)]);
        Tell($"Visit {(BlockType)goal.Type}");
        Game.Figure.MovePlayerToPosition(goal.Transform.Position.RoundPosition() + (Random.OneIn(4) ? default : Vector3.Up));
    }
}
